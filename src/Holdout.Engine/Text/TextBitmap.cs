namespace Holdout.Engine.Text;

/// <summary>
/// A rasterised text: straight-alpha RGBA, top row first. The layout box starts <see cref="Padding"/> pixels in
/// from the top-left corner, so outlines, shadows and tall marks that reach past the box are not cut off.
/// </summary>
public sealed class TextBitmap
{
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required byte[] Rgba { get; init; }
    public required int Padding { get; init; }

    /// <summary>The layout box in pixels: the one asked for, or the text's own size where that was zero.</summary>
    public required int BoxWidth { get; init; }
    public required int BoxHeight { get; init; }

    /// <summary>The font size used after best fit.</summary>
    public required float FontSize { get; init; }
    public required int LineCount { get; init; }

    /// <summary>The widest line, in pixels, without trailing spaces.</summary>
    public required float TextWidth { get; init; }
    public required float TextHeight { get; init; }

    public byte AlphaAt(int x, int y) => Rgba[(y * Width + x) * 4 + 3];
}
