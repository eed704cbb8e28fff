namespace Holdout.Engine.UI;

/// <summary>
/// A text drawn over its rectangle, rasterised with shaping and font fallback. Sizes are reference pixels;
/// the renderer draws at the canvas scale so text stays sharp at any window size.
/// </summary>
public sealed class UIText : Graphic
{
    /// <summary>The BCP-47 hint that picks regional glyphs (Han characters differ between ja, ko, zh-Hans, zh-Hant).</summary>
    public static string LanguageHint { get; set; } = "en";

    public UIText() => raycastTarget = false;

    public string text { get; set; } = "";
    public float fontSize { get; set; } = 28f;
    public bool bold { get; set; }
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool wrap { get; set; } = true;

    /// <summary>Shrink the font (down to <see cref="minFontSize"/>) until the text fits its rectangle.</summary>
    public bool bestFit { get; set; } = true;
    public float minFontSize { get; set; } = 10f;
    public float lineSpacing { get; set; } = 1f;

    /// <summary>An outline keeps text readable over busy pictures; width 0 draws none.</summary>
    public float outlineWidth { get; set; }
    public Color outlineColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>A soft drop shadow under the text.</summary>
    public bool shadow { get; set; }

    /// <summary>Renderer cache; the renderer compares it with the current settings.</summary>
    internal object? BackendHandle { get; set; }
}
