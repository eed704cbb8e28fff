namespace Holdout.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, for every camera whose mask has the object's layer.</summary>
public sealed class MeshRenderer : Behaviour
{
    static readonly List<MeshRenderer> EnabledRenderers = new();
    int listIndex = -1;

    public Mesh? mesh { get; set; }
    public Material? material { get; set; }

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Enabled => EnabledRenderers;

    protected internal override void OnEnable()
    {
        listIndex = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (listIndex < 0) return;
        // Swap-remove keeps removal cheap with hundreds of parts.
        int last = EnabledRenderers.Count - 1;
        var moved = EnabledRenderers[last];
        EnabledRenderers[listIndex] = moved;
        moved.listIndex = listIndex;
        EnabledRenderers.RemoveAt(last);
        listIndex = -1;
    }
}
