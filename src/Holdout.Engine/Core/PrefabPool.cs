namespace Holdout.Engine;

/// <summary>
/// The idle instances of one reusable template. <see cref="EngineObject.Destroy(EngineObject?)"/> on an instance
/// parks it here switched off instead of tearing it down; the next instantiation of the path takes it back.
/// Instances of a scene that unloads are destroyed with the scene and dropped.
/// </summary>
internal sealed class PrefabPool
{
    readonly List<GameObject> idle = new();

    public PrefabPool(int keep) => Keep = keep;

    /// <summary>The most idle instances kept; beyond it a destroyed instance is destroyed for real.</summary>
    public int Keep { get; set; }

    public int IdleCount => idle.Count;

    /// <summary>Parks <paramref name="go"/> if it is still the object its template built; false to destroy it instead.</summary>
    public bool TryPark(GameObject go)
    {
        var record = go.Reuse;
        if (record == null || idle.Count >= Keep || !go.scene.isLoaded || !record.Matches(go)) return false;
        go.SetActive(false);
        // Parked objects wait at the top of their scene so that nothing they were under keeps them.
        if (go.transform.parent != null) go.transform.SetParent(null, false);
        go.Pooled = true;
        go.Generation++;
        go.DestroyQueued = false;
        idle.Add(go);
        return true;
    }

    /// <summary>An idle instance made ready for the scene objects are now made in, or null when none is fit.</summary>
    public GameObject? Take(Transform? parent)
    {
        var target = World.SceneForNewObjects;
        if (!target.isLoaded) return null;
        while (idle.Count > 0)
        {
            var go = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (go.IsDestroyed || !go.scene.isLoaded) continue;
            var record = go.Reuse!;
            if (!record.Matches(go))
            {
                World.DestroyImmediate(go);
                continue;
            }
            record.Restore();
            go.Pooled = false;
            // A new object comes last among the roots (or the parent's children), as a fresh copy would.
            go.MoveToRootsEnd(target);
            if (parent != null) go.transform.SetParent(parent, false);
            record.CallReuseHooks();
            go.SetActive(record.RootActive);
            return go;
        }
        return null;
    }

    /// <summary>Forgets instances destroyed by a scene unload.</summary>
    public void DropDestroyed() => idle.RemoveAll(static go => go.IsDestroyed);

    public void Clear() => idle.Clear();
}
