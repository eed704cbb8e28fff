namespace Holdout.Engine.Text;

/// <summary>
/// Greedy line breaking of shaped paragraphs at one font size: at spaces for spaced scripts, between clusters
/// for Han, kana and Thai, and inside a word only when the word alone is wider than the line.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<TextLine> Lines = new();

    /// <summary>Whether a word had to be split, or a line (without wrapping) is wider than the box.</summary>
    public bool Overflows { get; private set; }
    public float Width { get; private set; }

    /// <summary>An empty layout, for <see cref="Fill"/> (a redraw reuses its layouts).</summary>
    public TextLayout() { }

    public TextLayout(List<ShapedParagraph> paragraphs, float fontSize, float maxWidth, bool wrap) =>
        Fill(paragraphs, fontSize, maxWidth, wrap);

    /// <summary>Lays the paragraphs out afresh, replacing what the layout held.</summary>
    public void Fill(List<ShapedParagraph> paragraphs, float fontSize, float maxWidth, bool wrap)
    {
        Lines.Clear();
        Overflows = false;
        Width = 0f;
        float scale = fontSize / FontLibrary.ShapeScale;
        float max = maxWidth <= 0 ? float.PositiveInfinity : maxWidth / scale;
        foreach (var p in paragraphs)
        {
            if (p.ClusterCount == 0)
            {
                Add(new TextLine(p, 0, 0, 0), scale);
                continue;
            }
            if (!wrap)
            {
                var line = Measure(p, 0, p.ClusterCount);
                if (line.Width > max) Overflows = true;
                Add(line, scale);
                continue;
            }
            int start = 0;
            while (start < p.ClusterCount)
            {
                float w = 0;
                int lastBreak = -1, end = p.ClusterCount;
                for (int i = start; i < p.ClusterCount; i++)
                {
                    if (i > start && p.CanBreakBefore[i]) lastBreak = i;
                    if (!p.IsSpace[i] && i > start && w + p.ClusterAdvance[i] > max)
                    {
                        if (lastBreak > start) end = lastBreak;
                        else
                        {
                            end = i;
                            if (p.InsideWord[i]) Overflows = true;
                        }
                        break;
                    }
                    w += p.ClusterAdvance[i];
                }
                var line = Measure(p, start, end);
                if (line.Width > max) Overflows = true;
                Add(line, scale);
                start = end;
                while (start < p.ClusterCount && p.IsSpace[start]) start++;
            }
        }
    }

    void Add(TextLine line, float scale)
    {
        Lines.Add(line);
        Width = MathF.Max(Width, line.Width * scale);
    }

    static TextLine Measure(ShapedParagraph p, int first, int end)
    {
        int last = end;
        while (last > first && p.IsSpace[last - 1]) last--;
        float w = 0;
        for (int i = first; i < last; i++) w += p.ClusterAdvance[i];
        return new TextLine(p, first, end, w);
    }
}
