using Holdout.Engine.UI;

namespace Holdout.Engine.Text;

/// <summary>
/// The settings a text was last drawn with, compared field by field each frame so an unchanged text costs no
/// allocation. Colour alpha is left out: it is applied when drawing.
/// </summary>
internal sealed class TextSettings
{
    string text = "";
    float fontSize, minFontSize, lineSpacing, outlineWidth, scale, r, g, b;
    bool bold, wrap, bestFit, shadow;
    TextAnchor alignment;
    Color outlineColor;
    string hint = "";
    int width, height;
    bool captured;

    public bool Matches(UIText t, float canvasScale, int boxWidth, int boxHeight) =>
        captured && string.Equals(text, t.text ?? "", StringComparison.Ordinal) && fontSize == t.fontSize && bold == t.bold
        && alignment == t.alignment && wrap == t.wrap && bestFit == t.bestFit && minFontSize == t.minFontSize
        && lineSpacing == t.lineSpacing && outlineWidth == t.outlineWidth && outlineColor == t.outlineColor
        && shadow == t.shadow && r == t.color.r && g == t.color.g && b == t.color.b && scale == canvasScale
        && width == boxWidth && height == boxHeight && string.Equals(hint, UIText.LanguageHint, StringComparison.Ordinal);

    public void Capture(UIText t, float canvasScale, int boxWidth, int boxHeight)
    {
        text = t.text ?? "";
        fontSize = t.fontSize; bold = t.bold; alignment = t.alignment; wrap = t.wrap; bestFit = t.bestFit;
        minFontSize = t.minFontSize; lineSpacing = t.lineSpacing; outlineWidth = t.outlineWidth;
        outlineColor = t.outlineColor; shadow = t.shadow; r = t.color.r; g = t.color.g; b = t.color.b;
        scale = canvasScale; width = boxWidth; height = boxHeight; hint = UIText.LanguageHint;
        captured = true;
    }
}
