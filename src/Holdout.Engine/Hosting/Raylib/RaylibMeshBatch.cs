using Holdout.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// A GPU mesh kept for drawing <see cref="MeshBatchBuffer"/>s: made once at its full size, its buffers rewritten
/// with what each draw gathered.
/// </summary>
internal sealed unsafe class RaylibMeshBatch : IDisposable
{
    // Where raylib keeps each buffer of a mesh.
    const int Position_Buffer = 0, Normal_Buffer = 2, Color_Buffer = 3, Index_Buffer = 6;

    RlMesh mesh;

    public RaylibMeshBatch(int vertexCapacity, int indexCapacity)
    {
        mesh = new RlMesh(vertexCapacity, indexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib_cs.Raylib.UploadMesh(ref mesh, true);
        IsReady = mesh.VaoId != 0 && mesh.VboId[Index_Buffer] != 0;
    }

    /// <summary>False when the GPU buffers could not be made; the meshes are then drawn one by one.</summary>
    public bool IsReady { get; }

    /// <summary>Sends what <paramref name="buffer"/> holds and draws it, placed already, with this material.</summary>
    public void Draw(MeshBatchBuffer buffer, Raylib_cs.Material material)
    {
        if (buffer.IndexCount == 0) return;
        Update(Position_Buffer, buffer.Positions);
        Update(Normal_Buffer, buffer.Normals);
        Update(Color_Buffer, buffer.Colors);
        Update(Index_Buffer, buffer.Indices);
        var drawn = mesh;
        drawn.TriangleCount = buffer.IndexCount / 3;
        Raylib_cs.Raylib.DrawMesh(drawn, material, System.Numerics.Matrix4x4.Identity);
    }

    void Update<T>(int index, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* p = data) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, index, p, data.Length * sizeof(T), 0);
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
