using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>Short bold captions painted into art (AD, XP, UP): a dark rim first so they read on any colour.</summary>
public static class Lettering
{
    static readonly SKTypeface Face = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold) ?? SKTypeface.Default;

    public static void Draw(SKCanvas canvas, string text, float centerX, float baseline, float size, SKColor color, SKColor rim, float rimWidth = 2.5f)
    {
        using var font = new SKFont(Face, size) { Embolden = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        float x = centerX - width / 2f;
        using (var edge = Ink.Stroke(rim, rimWidth * 2f))
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, edge);
        using var fill = Ink.Fill(color);
        canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
    }
}
