using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// A picture made in code: straight (not premultiplied) RGBA8 pixels, top row first, with an optional
/// nine-slice border (left, bottom, right, top in pixels) so panels stretch without blurring their corners.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba, Vector4 border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs pixels");
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        Pixels = rgba;
        this.border = border;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }
    public byte[] Pixels { get; }
    public Vector2 size => new(width * pixelsToUnits, height * pixelsToUnits);

    /// <summary>Sprite pixels per reference unit; 2 for artwork drawn at double resolution.</summary>
    public float pixelsPerUnit { get; init; } = 1f;

    public float pixelsToUnits => 1f / pixelsPerUnit;

    /// <summary>Device texture owned by the renderer; null until first drawn.</summary>
    internal object? BackendHandle { get; set; }
}
