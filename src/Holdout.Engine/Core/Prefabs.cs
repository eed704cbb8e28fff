namespace Holdout.Engine;

/// <summary>
/// Object templates by resource path (for example "100_Common_Prefab/SoundManager"). A builder makes a fresh
/// object each time; the new object's behaviours wake once the whole object is built.
/// A template marked reusable (<see cref="SetReusable"/>) recycles its destroyed instances: they are switched
/// off and kept, and a later instantiation hands one back set as it was built, its behaviours told through
/// <see cref="Behaviour.OnReuse"/> in place of Awake, then enabled and started again as a fresh copy would be.
/// </summary>
public static class Prefabs
{
    public const int DefaultKeep = 64;

    static readonly Dictionary<string, Func<GameObject>> Builders = new();
    static readonly Dictionary<string, PrefabPool> Pools = new();

    public static void Register(string path, Func<GameObject> build) => Builders[path] = build;

    public static bool Exists(string path) => Builders.ContainsKey(path);

    public static IEnumerable<string> RegisteredPaths => Builders.Keys;

    /// <summary>
    /// Marks the template at <paramref name="path"/> (registered before or after) as reusable, keeping up to
    /// <paramref name="keep"/> idle instances. Its behaviours must put their own state back in
    /// <see cref="Behaviour.OnReuse"/> and leave in OnDisable: a recycled instance is not sent OnDestroy.
    /// </summary>
    public static void SetReusable(string path, int keep = DefaultKeep)
    {
        if (Pools.TryGetValue(path, out var pool)) pool.Keep = Math.Max(0, keep);
        else Pools[path] = new PrefabPool(Math.Max(0, keep));
    }

    /// <summary>Idle instances kept for <paramref name="path"/> (diagnostics and tests).</summary>
    public static int IdleCount(string path) => Pools.TryGetValue(path, out var pool) ? pool.IdleCount : 0;

    /// <summary>Builds the template at <paramref name="path"/>, or reuses an idle instance; a missing template is a build error of the game.</summary>
    public static GameObject Instantiate(string path, Transform? parent = null)
    {
        if (!Builders.TryGetValue(path, out var build))
            throw new KeyNotFoundException($"no object template at resource path \"{path}\"");
        Pools.TryGetValue(path, out var pool);
        var reused = pool?.Take(parent);
        if (reused != null) return reused;
        var go = Build(path, build, parent, pool);
        return go;
    }

    static GameObject Build(string path, Func<GameObject> build, Transform? parent, PrefabPool? pool)
    {
        GameObject go;
        using (World.DeferLifecycle())
        {
            go = build();
            go.PrefabPath = path;
            if (parent != null) go.transform.SetParent(parent, false);
        }
        if (pool != null) go.Reuse = ReuseRecord.Capture(go);
        return go;
    }

    /// <summary>
    /// Builds copies of a reusable template and parks them at once until <paramref name="idle"/> wait idle (at
    /// most its keep), so that the first uses during play find one; for a scene's loading, not for play.
    /// <paramref name="prepare"/> may ready each copy further before it is parked. Returns the number built.
    /// </summary>
    public static int Prewarm(string path, int idle, Action<GameObject>? prepare = null)
    {
        if (!Builders.TryGetValue(path, out var build) || !Pools.TryGetValue(path, out var pool)) return 0;
        if (!World.SceneForNewObjects.isLoaded) return 0;
        int made = 0;
        // Copies made ahead draw from a generator of their own: a seeded run plays as it would without them.
        var own = Rand.Aside(0);
        try
        {
            while (pool.IdleCount < Math.Min(idle, pool.Keep))
            {
                var go = Build(path, build, null, pool);
                made++;
                prepare?.Invoke(go);
                if (pool.TryPark(go)) continue;
                World.DestroyImmediate(go);
                break;
            }
        }
        finally
        {
            Rand.Restore(own);
        }
        return made;
    }

    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        if (original.PrefabPath == null)
            throw new NotSupportedException($"\"{original.name}\" was not built from a template and cannot be copied");
        return Instantiate(original.PrefabPath, parent);
    }

    /// <summary>Parks a destroyed instance of a reusable template; false when it must be destroyed for real.</summary>
    internal static bool TryRecycle(GameObject go) =>
        go.PrefabPath != null && go.Reuse != null && Pools.TryGetValue(go.PrefabPath, out var pool) && pool.TryPark(go);

    internal static void DropDestroyed()
    {
        foreach (var pool in Pools.Values) pool.DropDestroyed();
    }

    internal static void ClearPools()
    {
        foreach (var pool in Pools.Values) pool.Clear();
    }

    internal static void ClearRegistry()
    {
        Builders.Clear();
        Pools.Clear();
    }
}
