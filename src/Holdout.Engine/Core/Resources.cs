namespace Holdout.Engine;

/// <summary>
/// Text assets shipped beside the executable under <see cref="Root"/>. A resource path has no extension;
/// the first existing file among path, path.txt and path.json is the asset.
/// </summary>
public static class Resources
{
    static readonly string[] Extensions = { "", ".txt", ".json" };

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>The file behind a resource path, or null when there is none.</summary>
    public static string? FindFile(string path)
    {
        foreach (var ext in Extensions)
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>The text of a text asset, or null when the asset does not exist.</summary>
    public static string? LoadText(string path)
    {
        var file = FindFile(path);
        return file == null ? null : File.ReadAllText(file, System.Text.Encoding.UTF8);
    }
}
