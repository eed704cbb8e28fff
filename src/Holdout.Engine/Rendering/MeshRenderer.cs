namespace Holdout.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, for every camera whose mask has the object's layer.</summary>
public sealed class MeshRenderer : Behaviour
{
    static readonly EnabledList<MeshRenderer> EnabledRenderers = new();

    public Mesh? mesh { get; set; }
    public Material? material { get; set; }

    /// <summary>A plainer stand-in drawn instead of <see cref="mesh"/> once the camera is <see cref="farMeshDistance"/> or more away.</summary>
    public Mesh? farMesh { get; set; }

    public float farMeshDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The mesh to draw seen from this squared distance.</summary>
    public Mesh? MeshAt(float squaredDistance) =>
        farMesh != null && squaredDistance >= farMeshDistance * farMeshDistance ? farMesh : mesh;

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Enabled => EnabledRenderers.Items;

    protected internal override void OnEnable() => EnabledRenderers.Add(this);

    protected internal override void OnDisable() => EnabledRenderers.Remove(this);
}
