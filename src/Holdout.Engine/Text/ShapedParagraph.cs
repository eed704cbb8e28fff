using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Holdout.Engine.Text;

/// <summary>
/// One paragraph (no line feeds) split into grapheme clusters, each drawn by one face and shaped once by
/// HarfBuzz at <see cref="FontLibrary.ShapeScale"/> units per em; every length here scales with the font size.
/// </summary>
internal sealed class ShapedParagraph
{
    /// <summary>Start of each grapheme cluster in <see cref="Text"/>, plus one past the paragraph's end.</summary>
    public int[] ClusterStart { get; private set; } = [];
    public float[] ClusterAdvance { get; private set; } = [];
    public bool[] IsSpace { get; private set; } = [];
    public bool[] CanBreakBefore { get; private set; } = [];

    /// <summary>Whether breaking before the cluster splits a word of a spaced script.</summary>
    public bool[] InsideWord { get; private set; } = [];

    public readonly List<Glyph> Glyphs = new();

    /// <summary>The whole text the paragraph is a part of (its line feeds included).</summary>
    public string Text { get; private set; } = "";
    string hint = "";
    SKTypeface[] faces = [];
    int start, end;

    /// <summary>The paragraph's clusters; the arrays above may be longer when the paragraph is reused.</summary>
    public int ClusterCount { get; private set; }

    // Shaping runs on whichever thread draws; each keeps its own scratch so a redraw makes no new buffers.
    [ThreadStatic] static HarfBuzzSharp.Buffer? scratchBuffer;
    [ThreadStatic] static Dictionary<string, Language>? languages;

    public readonly record struct Glyph(SKTypeface Face, ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

    /// <summary>An empty paragraph, for <see cref="Set"/> to fill (and refill: its storage is kept).</summary>
    public ShapedParagraph() { }

    public ShapedParagraph(string text, string hint, bool bold) => Set(text, 0, text.Length, hint, bold);

    /// <summary>Shapes the characters [<paramref name="from"/>, <paramref name="to"/>) of <paramref name="text"/>.</summary>
    public void Set(string text, int from, int to, string hint, bool bold)
    {
        Text = text;
        this.hint = hint;
        start = from;
        end = to;
        Glyphs.Clear();
        int n = 0;
        for (int pos = from; pos < to; pos += StringInfo.GetNextTextElementLength(text.AsSpan(pos, to - pos))) n++;
        Reserve(n);
        ClusterCount = n;
        int at = from;
        for (int i = 0; i < n; i++)
        {
            ClusterStart[i] = at;
            at += StringInfo.GetNextTextElementLength(text.AsSpan(at, to - at));
        }
        ClusterStart[n] = to;
        Array.Clear(ClusterAdvance, 0, n);

        var primary = FontLibrary.Primary(hint, bold);
        SKTypeface? current = null;
        for (int i = 0; i < n; i++)
        {
            int cp = CodepointAt(text, ClusterStart[i]);
            IsSpace[i] = cp is ' ' or '\t' or 0x3000;
            // Neutral characters stay in the running face so a run is not cut at every space or digit.
            bool neutral = IsSpace[i] || Rune.GetUnicodeCategory(new Rune(cp)) is UnicodeCategory.OtherPunctuation
                or UnicodeCategory.DecimalDigitNumber || FontLibrary.IsInvisible(cp);
            SKTypeface face;
            if (neutral && current != null && FontLibrary.Has(current, cp)) face = current;
            else face = FontLibrary.ForCodepoint(cp, hint, bold) ?? current ?? primary;
            faces[i] = face;
            current = face;
        }

        if (n > 0)
        {
            CanBreakBefore[0] = false;
            InsideWord[0] = false;
        }
        for (int i = 1; i < n; i++)
        {
            int prev = CodepointAt(text, ClusterStart[i - 1]);
            int cp = CodepointAt(text, ClusterStart[i]);
            bool afterSpace = IsSpace[i - 1] && !IsSpace[i];
            bool ideographic = (LineBreakRules.BreaksAnywhere(prev) || LineBreakRules.BreaksAnywhere(cp))
                && !LineBreakRules.NoBreakBefore(cp) && !LineBreakRules.NoBreakAfter(prev) && !IsSpace[i];
            CanBreakBefore[i] = afterSpace || ideographic || (prev == '-' && Rune.IsLetter(new Rune(cp)));
            InsideWord[i] = !CanBreakBefore[i] && !IsSpace[i] && !IsSpace[i - 1];
        }

        for (int i = 0; i < n;)
        {
            int j = i + 1;
            while (j < n && ReferenceEquals(faces[j], faces[i])) j++;
            Shape(faces[i], ClusterStart[i], ClusterStart[j] - ClusterStart[i], i);
            i = j;
        }
        // A reused paragraph must not keep faces alive past their use.
        Array.Clear(faces, 0, n);
    }

    /// <summary>Room for <paramref name="clusters"/> clusters, grown (never shrunk) as paragraphs are reused.</summary>
    void Reserve(int clusters)
    {
        if (ClusterAdvance.Length >= clusters && ClusterAdvance.Length > 0) return;
        int size = Math.Max(clusters, Math.Max(8, ClusterAdvance.Length * 2));
        ClusterStart = new int[size + 1];
        ClusterAdvance = new float[size];
        IsSpace = new bool[size];
        CanBreakBefore = new bool[size];
        InsideWord = new bool[size];
        faces = new SKTypeface[size];
    }

    static Language LanguageOf(string hint)
    {
        var cache = languages ??= new Dictionary<string, Language>(StringComparer.Ordinal);
        if (!cache.TryGetValue(hint, out var language)) cache[hint] = language = new Language(hint);
        return language;
    }

    /// <summary>The code point at a UTF-16 index; a lone surrogate reads as U+FFFD.</summary>
    public static int CodepointAt(string text, int index) =>
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _) == System.Buffers.OperationStatus.Done
            ? rune.Value : 0xFFFD;

    void Shape(SKTypeface face, int from, int length, int firstCluster)
    {
        var font = FontLibrary.HarfBuzzFor(face);
        var buffer = scratchBuffer ??= new HarfBuzzSharp.Buffer();
        buffer.Reset();
        // The paragraph alone is the context, as if it were a text of its own.
        buffer.AddUtf16(Text.AsSpan(start, end - start), from - start, length);
        buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        buffer.GuessSegmentProperties();
        // The language picks localised forms (Vietnamese stacked accents, regional CJK glyphs).
        buffer.Language = LanguageOf(hint);
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        int cluster = firstCluster;
        for (int g = 0; g < infos.Length; g++)
        {
            int charIndex = start + (int)infos[g].Cluster;
            while (cluster + 1 < ClusterCount && ClusterStart[cluster + 1] <= charIndex) cluster++;
            var p = positions[g];
            Glyphs.Add(new Glyph(face, (ushort)infos[g].Codepoint, cluster, p.XAdvance, p.XOffset, p.YOffset));
            ClusterAdvance[cluster] += p.XAdvance;
        }
    }
}
