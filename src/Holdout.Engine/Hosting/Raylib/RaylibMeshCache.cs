using Holdout.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// GPU copies of meshes, uploaded on first draw and again after a change, and released once their mesh is
/// gone (every battle builds its map anew; the old map's copies must not pile up). Flat-shaded meshes go up
/// with shared corners (<see cref="FlatMeshLayout"/>) and must be drawn by the flat-shading program.
/// </summary>
internal sealed class RaylibMeshCache : IDisposable
{
    sealed class Copy
    {
        /// <summary>The shared-corner copy (what goes up, and what a batch copies); null when the mesh goes as it is.</summary>
        public Mesh? Layout;
        public RlMesh Mesh;
        /// <summary>Whether <see cref="Mesh"/> is uploaded: a mesh only ever drawn in batches never is.</summary>
        public bool Uploaded;
        public int Version;
        public required WeakReference<Mesh> Owner;
    }

    readonly List<Copy> all = new();

    /// <summary>
    /// The mesh as it goes to the GPU: its shared-corner copy, or itself. <paramref name="flat"/> tells which
    /// program draws it.
    /// </summary>
    public Mesh Sent(Mesh mesh, out bool flat)
    {
        var copy = CopyOf(mesh);
        flat = copy.Layout != null;
        return copy.Layout ?? mesh;
    }

    /// <summary>The GPU copy of <paramref name="mesh"/>; <paramref name="flat"/> tells which program draws it.</summary>
    public RlMesh Get(Mesh mesh, out bool flat)
    {
        var copy = CopyOf(mesh);
        if (!copy.Uploaded)
        {
            copy.Mesh = Upload(copy.Layout ?? mesh);
            copy.Uploaded = true;
        }
        flat = copy.Layout != null;
        return copy.Mesh;
    }

    /// <summary>
    /// Readies a mesh before its first draw: its layout, and its GPU copy when it is too large to be gathered
    /// into a batch. Returns the vertices it went through, for a frame's budget.
    /// </summary>
    public int Prepare(Mesh mesh)
    {
        if (mesh.vertexCount == 0) return 0;
        var sent = Sent(mesh, out bool flat);
        if (!flat || sent.vertexCount > RaylibBatches.Largest_Batched_Mesh) Get(mesh, out _);
        return sent.vertexCount;
    }

    /// <summary>The mesh's entry, laid out again (and its GPU copy dropped) when the mesh has changed.</summary>
    Copy CopyOf(Mesh mesh)
    {
        var copy = mesh.BackendHandle as Copy;
        if (copy != null && copy.Version == mesh.Version) return copy;
        if (copy == null)
        {
            copy = new Copy { Owner = new WeakReference<Mesh>(mesh) };
            mesh.BackendHandle = copy;
            all.Add(copy);
        }
        else Release(copy);
        copy.Layout = FlatMeshLayout.Build(mesh);
        copy.Version = mesh.Version;
        return copy;
    }

    static void Release(Copy copy)
    {
        if (copy.Uploaded) Raylib_cs.Raylib.UnloadMesh(copy.Mesh);
        copy.Uploaded = false;
    }

    static RlMesh Upload(Mesh mesh)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var t = mesh.triangles;
        var m = new RlMesh(v.Length, t.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var vs = m.VerticesAs<float>();
        var ns = m.NormalsAs<float>();
        var cs = m.ColorsAs<byte>();
        var ids = m.IndicesAs<ushort>();
        for (int i = 0; i < v.Length; i++)
        {
            vs[i * 3] = v[i].X; vs[i * 3 + 1] = v[i].Y; vs[i * 3 + 2] = v[i].Z;
            var normal = n.Length == v.Length ? n[i] : System.Numerics.Vector3.UnitY;
            ns[i * 3] = normal.X; ns[i * 3 + 1] = normal.Y; ns[i * 3 + 2] = normal.Z;
            var col = c.Length == v.Length ? c[i] : Color.White;
            cs[i * 4] = Byte(col.r); cs[i * 4 + 1] = Byte(col.g); cs[i * 4 + 2] = Byte(col.b); cs[i * 4 + 3] = Byte(col.a);
        }
        for (int i = 0; i < t.Length; i++) ids[i] = (ushort)t[i];
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }

    static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    public int Count => all.Count;

    /// <summary>Releases the copies of meshes that have been collected.</summary>
    public void Sweep()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Owner.TryGetTarget(out _)) continue;
            Release(all[i]);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var copy in all) Release(copy);
        all.Clear();
    }
}
