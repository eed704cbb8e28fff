using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// How a reusable template's instance looked once built and woken: every object's local placement, active flag,
/// name, tag, layer and rectangle, and every behaviour's enabled flag. A recycled instance is put back to it, so
/// that it matches a fresh copy before its behaviours' <see cref="Behaviour.OnReuse"/> hooks run.
/// </summary>
internal sealed class ReuseRecord
{
    struct Node
    {
        public Transform transform;
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 scale;
        public bool active;
        public string name;
        public string tag;
        public int layer;
        public int childCount;
        public int componentCount;
        public Vector2 anchorMin, anchorMax, pivot, sizeDelta;
    }

    readonly Node[] nodes;
    readonly Behaviour[] behaviours;
    readonly bool[] enabled;

    ReuseRecord(Node[] nodes, Behaviour[] behaviours)
    {
        this.nodes = nodes;
        this.behaviours = behaviours;
        enabled = new bool[behaviours.Length];
        for (int i = 0; i < behaviours.Length; i++) enabled[i] = behaviours[i].enabled;
    }

    public static ReuseRecord Capture(GameObject root)
    {
        var nodes = new List<Node>();
        var behaviours = new List<Behaviour>();
        Collect(root.transform, nodes, behaviours);
        return new ReuseRecord(nodes.ToArray(), behaviours.ToArray());
    }

    static void Collect(Transform t, List<Node> nodes, List<Behaviour> behaviours)
    {
        var go = t.gameObject;
        var node = new Node
        {
            transform = t, position = t.localPosition, rotation = t.localRotation, scale = t.localScale,
            active = go.activeSelf, name = go.name, tag = go.tag, layer = go.layer,
            childCount = t.childCount, componentCount = go.components.Count,
        };
        if (t is RectTransform r)
        {
            node.anchorMin = r.anchorMin;
            node.anchorMax = r.anchorMax;
            node.pivot = r.pivot;
            node.sizeDelta = r.sizeDelta;
        }
        nodes.Add(node);
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) behaviours.Add(b);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), nodes, behaviours);
    }

    /// <summary>True while the instance still has the objects and components it was built with (nothing added, moved or destroyed).</summary>
    public bool Matches(GameObject root)
    {
        int index = 0;
        return Matches(root.transform, ref index) && index == nodes.Length;
    }

    bool Matches(Transform t, ref int index)
    {
        if (index >= nodes.Length) return false;
        ref readonly var node = ref nodes[index++];
        var go = t.gameObject;
        if (!ReferenceEquals(node.transform, t) || go.IsDestroyed || t.childCount != node.childCount ||
            go.components.Count != node.componentCount) return false;
        for (int i = 0; i < t.childCount; i++)
            if (!Matches(t.GetChild(i), ref index)) return false;
        return true;
    }

    /// <summary>Puts every object below the (inactive) root back as built; the root's own active flag is left to the caller.</summary>
    public void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly var node = ref nodes[i];
            var t = node.transform;
            var go = t.gameObject;
            t.localPosition = node.position;
            t.localRotation = node.rotation;
            t.localScale = node.scale;
            if (t is RectTransform r)
            {
                r.anchorMin = node.anchorMin;
                r.anchorMax = node.anchorMax;
                r.pivot = node.pivot;
                r.sizeDelta = node.sizeDelta;
            }
            go.name = node.name;
            go.tag = node.tag;
            go.layer = node.layer;
            if (i > 0) go.SetActive(node.active);
        }
        for (int i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].enabled = enabled[i];
            behaviours[i].Started = false;
        }
    }

    public bool RootActive => nodes[0].active;

    /// <summary>Calls the reset hook of every behaviour that has woken (the others will wake as new).</summary>
    public void CallReuseHooks()
    {
        foreach (var b in behaviours)
        {
            if (!b.Awoken || b.IsDestroyed) continue;
            try { b.OnReuse(); }
            catch (Exception e) { Debug.LogError($"{b.GetType().Name}.OnReuse on \"{b.name}\" failed: {e}"); }
        }
    }
}
