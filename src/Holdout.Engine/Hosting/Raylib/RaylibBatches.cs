using System.Numerics;
using Holdout.Engine.Rendering;
using Material = Holdout.Engine.Rendering.Material;
using Mesh = Holdout.Engine.Rendering.Mesh;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// Gathers small flat-shaded solid meshes by look (emission, lit or not, fog, sides) and draws each look's
/// gathering at once. On a software GL a draw costs as much as a few hundred vertices, and a crowd of jointed
/// bodies is a few hundred draws of small parts.
/// </summary>
internal sealed class RaylibBatches : IDisposable
{
    /// <summary>Meshes with more vertices than this (as sent) are drawn alone: copying them costs more than a draw.</summary>
    public const int Largest_Batched_Mesh = 1024;
    const int Vertex_Capacity = 32768;
    const int Index_Capacity = Vertex_Capacity * 3;
    const int Most_Buffers_Per_Look = 6;

    readonly record struct Look(Color Emission, bool Unlit, bool NoFog, bool DoubleSided)
    {
        public static Look Of(Material m) => new(m.emission, m.unlit, m.noFog, m.doubleSided);
    }

    sealed class Slot(Look look)
    {
        public readonly Look Look = look;
        public readonly MeshBatchBuffer Buffer = new(Vertex_Capacity, Index_Capacity);
        public readonly RaylibMeshBatch Gpu = new(Vertex_Capacity, Index_Capacity);

        /// <summary>
        /// Further GPU meshes for a look whose gathering fills up more than once a frame: rewriting a buffer the
        /// GL has not drawn from yet makes a software GL finish the frame's earlier draws first.
        /// </summary>
        public readonly List<RaylibMeshBatch> More = new();
        public int SentThisFrame;

        public readonly Material Material = new(Color.White)
        {
            name = "Batch", emission = look.Emission, unlit = look.Unlit, noFog = look.NoFog, doubleSided = look.DoubleSided,
        };
    }

    readonly List<Slot> slots = new();
    readonly RaylibMeshCache meshes;
    readonly Action<MeshBatchBuffer, RaylibMeshBatch, Material> draw;
    bool unavailable;

    /// <param name="meshes">The GPU copies the gathered meshes are read from.</param>
    /// <param name="draw">Draws one gathering with the flat program and the look's material.</param>
    public RaylibBatches(RaylibMeshCache meshes, Action<MeshBatchBuffer, RaylibMeshBatch, Material> draw)
    {
        this.meshes = meshes;
        this.draw = draw;
    }

    /// <summary>Gathers the mesh placed by <paramref name="world"/>; false when it must be drawn on its own.</summary>
    public bool TryAdd(Mesh mesh, Material material, in Matrix4x4 world)
    {
        if (unavailable || mesh.vertexCount == 0) return false;
        var sent = meshes.Sent(mesh, out bool flat);
        if (!flat || sent.vertexCount > Largest_Batched_Mesh) return false;
        var slot = SlotFor(Look.Of(material));
        if (slot == null) return false;
        if (!slot.Buffer.Fits(sent)) Send(slot);
        return slot.Buffer.TryAppend(sent, world, material.color);
    }

    /// <summary>Draws and empties every gathering.</summary>
    public void DrawAll()
    {
        for (int i = 0; i < slots.Count; i++) Send(slots[i]);
    }

    /// <summary>Starts a frame: every look's GPU meshes are free again (the last frame was shown).</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < slots.Count; i++) slots[i].SentThisFrame = 0;
    }

    void Send(Slot slot)
    {
        if (slot.Buffer.IndexCount == 0) return;
        draw(slot.Buffer, GpuFor(slot), slot.Material);
        slot.SentThisFrame++;
        slot.Buffer.Clear();
    }

    RaylibMeshBatch GpuFor(Slot slot)
    {
        int n = slot.SentThisFrame;
        if (n == 0) return slot.Gpu;
        // A crowd far past the usual takes turns with the buffers it has.
        if (n > Most_Buffers_Per_Look) n = 1 + (n - 1) % Most_Buffers_Per_Look;
        if (n > slot.More.Count)
        {
            var more = new RaylibMeshBatch(Vertex_Capacity, Index_Capacity);
            // Without another buffer the first one is rewritten, as before.
            if (!more.IsReady)
            {
                more.Dispose();
                return slot.Gpu;
            }
            slot.More.Add(more);
        }
        return slot.More[n - 1];
    }

    Slot? SlotFor(Look look)
    {
        for (int i = 0; i < slots.Count; i++)
            if (slots[i].Look == look) return slots[i];
        var slot = new Slot(look);
        if (!slot.Gpu.IsReady)
        {
            slot.Gpu.Dispose();
            unavailable = true;
            Debug.LogWarning("Mesh batches could not be made on this GL; small meshes are drawn one by one.");
            return null;
        }
        slots.Add(slot);
        return slot;
    }

    public void Dispose()
    {
        foreach (var s in slots)
        {
            s.Gpu.Dispose();
            foreach (var more in s.More) more.Dispose();
        }
        slots.Clear();
    }
}
