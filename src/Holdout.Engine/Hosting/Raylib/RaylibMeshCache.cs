using Holdout.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// GPU copies of meshes, uploaded on first draw and again when a mesh changes, and released once their mesh is
/// gone (every battle builds its map anew; the old map's copies must not pile up). Flat-shaded meshes go up
/// with shared corners (<see cref="FlatMeshLayout"/>) and must be drawn by the flat-shading program.
/// </summary>
internal sealed class RaylibMeshCache : IDisposable
{
    sealed class Uploaded
    {
        public RlMesh Mesh;
        /// <summary>The shared-corner copy that was sent (a batch copies it); null when the mesh went as it is.</summary>
        public Mesh? Layout;
        public int Version;
        public required WeakReference<Mesh> Owner;
    }

    readonly List<Uploaded> all = new();

    /// <summary>
    /// The GPU copy of <paramref name="mesh"/>. <paramref name="flat"/> tells which program draws it, and
    /// <paramref name="sent"/> is the mesh as it went up (its shared-corner copy, or itself).
    /// </summary>
    public RlMesh Get(Mesh mesh, out bool flat, out Mesh sent)
    {
        if (mesh.BackendHandle is not Uploaded u)
        {
            u = new Uploaded { Version = mesh.Version - 1, Owner = new WeakReference<Mesh>(mesh) };
            mesh.BackendHandle = u;
            all.Add(u);
        }
        else if (u.Version != mesh.Version) Raylib_cs.Raylib.UnloadMesh(u.Mesh);
        if (u.Version != mesh.Version)
        {
            u.Layout = FlatMeshLayout.Build(mesh);
            u.Mesh = Upload(u.Layout ?? mesh);
            u.Version = mesh.Version;
        }
        flat = u.Layout != null;
        sent = u.Layout ?? mesh;
        return u.Mesh;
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
            var col = c.Length == v.Length ? c[i] : UI.Color.White;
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
            Raylib_cs.Raylib.UnloadMesh(all[i].Mesh);
            all[i] = all[^1];
            all.RemoveAt(all.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var u in all) Raylib_cs.Raylib.UnloadMesh(u.Mesh);
        all.Clear();
    }
}
