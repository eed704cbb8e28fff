using SkiaSharp;

namespace Holdout.Engine.Text;

/// <summary>Vertical metrics of the primary face at one size; every line is as tall as the primary face says.</summary>
internal readonly record struct LineMetrics(float Ascent, float Descent, float LineHeight)
{
    // One font per thread, set to each face and size asked: measuring makes no font anew.
    [ThreadStatic] static SKFont? scratch;

    public static LineMetrics Of(SKTypeface face, float size, float lineSpacing)
    {
        var font = scratch ??= new SKFont();
        font.Typeface = face;
        font.Size = size;
        var m = font.Metrics;
        float ascent = -m.Ascent, descent = m.Descent;
        return new LineMetrics(ascent, descent, (ascent + descent + MathF.Max(0f, m.Leading)) * lineSpacing);
    }

    public float TextHeight(int lines) => lines <= 0 ? 0f : (lines - 1) * LineHeight + Ascent + Descent;
}
