using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Rendering;

/// <summary>
/// Many small meshes gathered into one, already placed in the world and tinted by their material colour, in the
/// layout a GPU buffer takes (xyz floats, normal floats, RGBA bytes, 16-bit indices): one draw instead of one per
/// mesh, where a draw's own cost outweighs its few vertices.
/// </summary>
public sealed class MeshBatchBuffer
{
    readonly float[] positions;
    readonly float[] normals;
    readonly byte[] colors;
    readonly ushort[] indices;

    public MeshBatchBuffer(int vertexCapacity, int indexCapacity)
    {
        if (vertexCapacity is < 3 or > Mesh.MaxVertices) throw new ArgumentOutOfRangeException(nameof(vertexCapacity));
        if (indexCapacity < 3) throw new ArgumentOutOfRangeException(nameof(indexCapacity));
        positions = new float[vertexCapacity * 3];
        normals = new float[vertexCapacity * 3];
        colors = new byte[vertexCapacity * 4];
        indices = new ushort[indexCapacity];
    }

    public int VertexCapacity => positions.Length / 3;
    public int IndexCapacity => indices.Length;
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public ReadOnlySpan<float> Positions => positions.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Normals => normals.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<byte> Colors => colors.AsSpan(0, VertexCount * 4);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Whether <paramref name="mesh"/> would fit beside what is gathered.</summary>
    public bool Fits(Mesh mesh) =>
        VertexCount + mesh.vertexCount <= VertexCapacity && IndexCount + mesh.triangles.Length <= IndexCapacity;

    /// <summary>Adds the mesh placed by <paramref name="world"/> and tinted; false (nothing added) when it does not fit.</summary>
    public bool TryAppend(Mesh mesh, in Matrix4x4 world, Color tint)
    {
        if (!Fits(mesh)) return false;
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var t = mesh.triangles;
        // Normals follow the inverse transpose, so a stretched part still lights true.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        int start = VertexCount;
        for (int i = 0; i < v.Length; i++)
        {
            int at = (start + i) * 3;
            var p = Vector3.Transform(v[i], world);
            positions[at] = p.X; positions[at + 1] = p.Y; positions[at + 2] = p.Z;
            var normal = Vector3.TransformNormal(n.Length == v.Length ? n[i] : Vector3.UnitY, normalMatrix);
            normals[at] = normal.X; normals[at + 1] = normal.Y; normals[at + 2] = normal.Z;
            var col = c.Length == v.Length ? c[i] : Color.White;
            int ca = (start + i) * 4;
            colors[ca] = Byte(col.r * tint.r);
            colors[ca + 1] = Byte(col.g * tint.g);
            colors[ca + 2] = Byte(col.b * tint.b);
            colors[ca + 3] = Byte(col.a * tint.a);
        }
        for (int i = 0; i < t.Length; i++) indices[IndexCount + i] = (ushort)(start + t[i]);
        VertexCount += v.Length;
        IndexCount += t.Length;
        return true;
    }

    static byte Byte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
