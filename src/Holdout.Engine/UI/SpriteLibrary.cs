namespace Holdout.Engine.UI;

/// <summary>
/// Sprite resources by path, made in code on first request and kept. A path holds either a folder of loose
/// sprites (<see cref="LoadAll"/>) or an atlas (<see cref="LoadAtlas"/>); both come from one registered builder.
/// </summary>
public static class SpriteLibrary
{
    static readonly Dictionary<string, Func<IEnumerable<Sprite>>> Builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, SpriteAtlas> Built = new(StringComparer.Ordinal);

    public static void Register(string path, Func<IEnumerable<Sprite>> build)
    {
        Builders[path] = build;
        Built.Remove(path);
    }

    public static bool Exists(string path) => Builders.ContainsKey(path);

    /// <summary>The atlas at <paramref name="path"/>, or null when nothing is registered there.</summary>
    public static SpriteAtlas? LoadAtlas(string path)
    {
        if (Built.TryGetValue(path, out var atlas)) return atlas;
        if (!Builders.TryGetValue(path, out var build)) return null;
        atlas = new SpriteAtlas(path, build());
        Built[path] = atlas;
        return atlas;
    }

    /// <summary>Every sprite under <paramref name="path"/> in the builder's order; empty when none is registered.</summary>
    public static IReadOnlyList<Sprite> LoadAll(string path) =>
        Builders.TryGetValue(path, out var build) ? build().ToList() : Array.Empty<Sprite>();

    /// <summary>Forgets everything (tests).</summary>
    public static void Clear()
    {
        Builders.Clear();
        Built.Clear();
    }
}
