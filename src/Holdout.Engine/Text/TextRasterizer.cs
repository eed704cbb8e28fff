using Holdout.Engine.UI;
using SkiaSharp;

namespace Holdout.Engine.Text;

/// <summary>
/// Turns a text and its style into a straight-alpha RGBA bitmap of a pixel box: HarfBuzz shaping, a font per
/// run from the system's fonts, wrapping, best fit, outline and shadow.
/// </summary>
public static partial class TextRasterizer
{
    /// <summary>The style of a <see cref="UIText"/> at a canvas scale. The colour is opaque: its alpha is
    /// applied when drawing, so fading a text does not redraw it.</summary>
    public static TextStyle StyleOf(UIText text, float scale) => new()
    {
        FontSize = text.fontSize * scale,
        Bold = text.bold,
        Alignment = text.alignment,
        Wrap = text.wrap,
        BestFit = text.bestFit,
        MinFontSize = text.minFontSize * scale,
        LineSpacing = text.lineSpacing,
        OutlineWidth = text.outlineWidth * scale,
        OutlineColor = text.outlineColor,
        Shadow = text.shadow,
        Color = text.color.WithAlpha(1f),
    };

    /// <summary>
    /// Draws <paramref name="text"/> laid out in a box of the given pixel size; a zero side takes the text's own
    /// size (a zero width also means one line per paragraph). With a <paramref name="pixels"/> pool the bitmap's
    /// buffer is rented from it (and may be longer than its pixels); give it back once uploaded.
    /// </summary>
    public static TextBitmap Rasterize(string text, TextStyle style, int boxWidth, int boxHeight, string? languageHint = null,
        PixelBufferPool? pixels = null)
    {
        var hint = languageHint ?? UIText.LanguageHint;
        var work = scratch ??= new Workspace();
        var paragraphs = work.Shape(text, hint, style.Bold);
        var primary = FontLibrary.Primary(hint, style.Bold);

        float size = MathF.Max(1f, style.FontSize);
        work.Layout.Fill(paragraphs, size, boxWidth, style.Wrap && boxWidth > 0);
        if (style.BestFit && boxWidth > 0 && boxHeight > 0 && !Fits(work.Layout, primary, size, style, boxHeight))
            size = BestFit(paragraphs, primary, style, boxWidth, boxHeight, work);
        var layout = work.Layout;

        var metrics = LineMetrics.Of(primary, size, style.LineSpacing);
        float textHeight = metrics.TextHeight(layout.Lines.Count);
        int boxW = boxWidth > 0 ? boxWidth : Math.Max(1, (int)MathF.Ceiling(layout.Width));
        int boxH = boxHeight > 0 ? boxHeight : Math.Max(1, (int)MathF.Ceiling(textHeight));
        return Draw(layout, metrics, style, size, boxW, boxH, textHeight, pixels);
    }

    /// <summary>The characters of the text that no installed font can draw, each once, in order of appearance.</summary>
    public static IReadOnlyList<string> MissingGlyphs(string text, string? languageHint = null)
    {
        var hint = languageHint ?? UIText.LanguageHint;
        var missing = new List<string>();
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (FontLibrary.IsInvisible(cp) || System.Text.Rune.IsWhiteSpace(rune)) continue;
            if (FontLibrary.ForCodepoint(cp, hint, false) != null) continue;
            var s = rune.ToString();
            if (!missing.Contains(s)) missing.Add(s);
        }
        return missing;
    }

    /// <summary>The text of each laid-out line, for diagnostics and tests.</summary>
    internal static IReadOnlyList<string> Lines(string text, TextStyle style, int boxWidth, int boxHeight, string hint)
    {
        var work = new Workspace();
        var paragraphs = work.Shape(text, hint, style.Bold);
        var primary = FontLibrary.Primary(hint, style.Bold);
        work.Layout.Fill(paragraphs, style.FontSize, boxWidth, style.Wrap && boxWidth > 0);
        if (style.BestFit && boxWidth > 0 && boxHeight > 0 && !Fits(work.Layout, primary, style.FontSize, style, boxHeight))
            BestFit(paragraphs, primary, style, boxWidth, boxHeight, work);
        return work.Layout.Lines.Select(l => l.Paragraph.Text[l.Paragraph.ClusterStart[l.First]..l.Paragraph.ClusterStart[l.End]]).ToList();
    }

    /// <summary>How many glyphs shaping produces for the text (combining sequences make fewer than code points).</summary>
    internal static int GlyphCount(string text, string hint) =>
        Shape(text, hint, false).Sum(p => p.Glyphs.Count);

    /// <summary>The text's paragraphs, shaped into new objects (for diagnostics and tests).</summary>
    internal static List<ShapedParagraph> Shape(string text, string hint, bool bold) => new Workspace().Shape(text, hint, bold);

    // The rasteriser's reused paragraphs and layouts, per thread (a redraw makes none anew).
    [ThreadStatic] static Workspace? scratch;

    sealed class Workspace
    {
        readonly List<ShapedParagraph> paragraphs = new();
        readonly List<ShapedParagraph> spare = new();
        /// <summary>The layout drawn; best fit leaves its choice here.</summary>
        public TextLayout Layout = new();
        public TextLayout Candidate = new();

        /// <summary>The text's paragraphs, shaped into this workspace's objects (valid until its next call).</summary>
        public List<ShapedParagraph> Shape(string text, string hint, bool bold)
        {
            // Tabs would shape as a missing-glyph box; a lone carriage return ends a line like a line feed. Each
            // replacement returns the same string when there is nothing to replace.
            var normal = text.Replace("\r\n", "\n").Replace('\r', '\n').Replace('\t', ' ');
            paragraphs.Clear();
            for (int from = 0; ; )
            {
                int feed = normal.IndexOf('\n', from);
                int to = feed < 0 ? normal.Length : feed;
                if (spare.Count == paragraphs.Count) spare.Add(new ShapedParagraph());
                var p = spare[paragraphs.Count];
                p.Set(normal, from, to, hint, bold);
                paragraphs.Add(p);
                if (feed < 0) return paragraphs;
                from = feed + 1;
            }
        }
    }

    static bool Fits(TextLayout layout, SKTypeface primary, float size, in TextStyle style, int boxHeight) =>
        !layout.Overflows && LineMetrics.Of(primary, size, style.LineSpacing).TextHeight(layout.Lines.Count) <= boxHeight + 0.5f;

    /// <summary>
    /// The largest whole pixel size that fits, searched between the minimum and the asked size; its layout is
    /// left in the workspace's <see cref="Workspace.Layout"/>.
    /// </summary>
    static float BestFit(List<ShapedParagraph> paragraphs, SKTypeface primary, in TextStyle style, int boxWidth, int boxHeight,
        Workspace work)
    {
        bool wrap = style.Wrap;
        float min = MathF.Max(1f, MathF.Min(style.MinFontSize, style.FontSize));
        int lo = (int)MathF.Ceiling(min), hi = (int)MathF.Ceiling(style.FontSize) - 1;
        bool found = false;
        float bestSize = min;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var candidate = work.Candidate;
            candidate.Fill(paragraphs, mid, boxWidth, wrap);
            if (Fits(candidate, primary, mid, style, boxHeight))
            {
                (work.Layout, work.Candidate) = (candidate, work.Layout);
                found = true;
                bestSize = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        if (!found) work.Layout.Fill(paragraphs, min, boxWidth, wrap);
        return bestSize;
    }
}
