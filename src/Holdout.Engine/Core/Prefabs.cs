namespace Holdout.Engine;

/// <summary>
/// Object templates by resource path (for example "100_Common_Prefab/SoundManager"). A builder makes a fresh
/// object each time; the new object's behaviours wake once the whole object is built.
/// </summary>
public static class Prefabs
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new();

    public static void Register(string path, Func<GameObject> build) => Builders[path] = build;

    public static bool Exists(string path) => Builders.ContainsKey(path);

    public static IEnumerable<string> RegisteredPaths => Builders.Keys;

    /// <summary>Builds the template at <paramref name="path"/>; a missing template is a build error of the game.</summary>
    public static GameObject Instantiate(string path, Transform? parent = null)
    {
        if (!Builders.TryGetValue(path, out var build))
            throw new KeyNotFoundException($"no object template at resource path \"{path}\"");
        GameObject go;
        using (World.DeferLifecycle())
        {
            go = build();
            go.PrefabPath = path;
            if (parent != null) go.transform.SetParent(parent, false);
        }
        return go;
    }

    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        if (original.PrefabPath == null)
            throw new NotSupportedException($"\"{original.name}\" was not built from a template and cannot be copied");
        return Instantiate(original.PrefabPath, parent);
    }

    internal static void ClearRegistry() => Builders.Clear();
}
