namespace Holdout.Engine.Rendering;

/// <summary>
/// Meshes that will be drawn soon (a battle's zombie kinds, made while it loads). The window's renderer lays
/// them out and uploads them a few a frame before they are first seen, so a kind's first zombie does not do it
/// in the middle of play. Without such a renderer (headless) nothing is kept.
/// </summary>
public static class MeshWarmUp
{
    static readonly Queue<Mesh> pending = new();

    /// <summary>Set while a renderer takes the queue; without one, meshes made only to queue need not be made.</summary>
    public static bool Taken { get; internal set; }

    public static int Pending
    {
        get { lock (pending) return pending.Count; }
    }

    // Locked: a test's window and another test's world may share the queue.
    public static void Ahead(Mesh? mesh)
    {
        if (mesh == null || !Taken) return;
        lock (pending) pending.Enqueue(mesh);
    }

    internal static bool TryTake(out Mesh mesh)
    {
        lock (pending) return pending.TryDequeue(out mesh!);
    }

    internal static void Clear()
    {
        lock (pending) pending.Clear();
    }
}
