using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Holdout.Engine.Text;

/// <summary>
/// Typefaces found through the system font manager, kept for the whole run: the primary face per language
/// hint, a fallback face per character, and one HarfBuzz font per face (HarfBuzz faces are costly to build).
/// </summary>
internal static class FontLibrary
{
    const string LatinFamily = "Noto Sans";

    static readonly object gate = new();
    static readonly Dictionary<(string family, bool bold), SKTypeface?> families = new();
    static readonly Dictionary<(int codepoint, bool bold, string hint), SKTypeface?> fallbacks = new();
    static readonly Dictionary<string, HarfBuzzSharp.Font> hbFonts = new();
    static readonly Dictionary<string, SKTypeface> canonical = new();
    static readonly Dictionary<SKTypeface, SKFont> probes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The family whose glyph shapes suit the hint: Han characters differ between ja, ko, zh-Hans and zh-Hant.</summary>
    public static string PrimaryFamily(string hint)
    {
        var h = hint.ToLowerInvariant();
        if (h.StartsWith("ja")) return "Noto Sans CJK JP";
        if (h.StartsWith("ko")) return "Noto Sans CJK KR";
        if (h.StartsWith("zh"))
        {
            if (h.Contains("hk") || h.Contains("mo")) return "Noto Sans CJK HK";
            if (h.Contains("hant") || h.Contains("tw")) return "Noto Sans CJK TC";
            return "Noto Sans CJK SC";
        }
        return LatinFamily;
    }

    /// <summary>The primary face for the hint; falls back to the Latin family, then to the system default.</summary>
    public static SKTypeface Primary(string hint, bool bold) =>
        Family(PrimaryFamily(hint), bold) ?? Family(LatinFamily, bold) ?? SKTypeface.Default;

    static SKTypeface? Family(string family, bool bold)
    {
        lock (gate)
        {
            if (families.TryGetValue((family, bold), out var cached)) return cached;
            var face = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
            // fontconfig answers an unknown family with some other face; only an exact match counts.
            if (face != null && !string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase)) face = null;
            if (face != null) face = Canonical(face);
            families[(family, bold)] = face;
            return face;
        }
    }

    /// <summary>A face that draws the character, preferring the primary one; null when no installed font can.</summary>
    public static SKTypeface? ForCodepoint(int codepoint, string hint, bool bold)
    {
        var primary = Primary(hint, bold);
        if (Has(primary, codepoint)) return primary;
        lock (gate)
        {
            if (fallbacks.TryGetValue((codepoint, bold, hint), out var cached)) return cached;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var face = SKFontManager.Default.MatchCharacter(null, style, new[] { hint }, codepoint);
            if (face != null && !Has(face, codepoint)) face = null;
            if (face != null) face = Canonical(face);
            fallbacks[(codepoint, bold, hint)] = face;
            return face;
        }
    }

    /// <summary>HarfBuzz positions come back in units of 1/<see cref="ShapeScale"/> em.</summary>
    public const int ShapeScale = 512;

    /// <summary>The HarfBuzz font of a face, built once per font file and index.</summary>
    public static HarfBuzzSharp.Font HarfBuzzFor(SKTypeface face)
    {
        var key = FaceKey(face);
        lock (gate)
        {
            if (!hbFonts.TryGetValue(key, out var font))
            {
                using var stream = face.OpenStream(out int index);
                using var blob = stream.ToHarfBuzzBlob();
                using var hbFace = new HarfBuzzSharp.Face(blob, index) { UnitsPerEm = face.UnitsPerEm };
                font = new HarfBuzzSharp.Font(hbFace);
                font.SetScale(ShapeScale, ShapeScale);
                font.SetFunctionsOpenType();
                hbFonts[key] = font;
            }
            return font;
        }
    }

    /// <summary>Whether the face has a glyph for the character.</summary>
    public static bool Has(SKTypeface face, int codepoint)
    {
        lock (gate)
        {
            if (!probes.TryGetValue(face, out var font))
            {
                font = new SKFont(face);
                probes[face] = font;
            }
            return font.ContainsGlyph(codepoint);
        }
    }

    /// <summary>One object per font, so runs can compare faces by reference.</summary>
    public static SKTypeface Canonical(SKTypeface face)
    {
        var key = FaceKey(face);
        lock (gate)
        {
            if (canonical.TryGetValue(key, out var known)) return known;
            canonical[key] = face;
            return face;
        }
    }

    /// <summary>Identity of a face: the manager may hand out a new object for the same font each time.</summary>
    public static string FaceKey(SKTypeface face) =>
        $"{face.FamilyName}|{face.FontWeight}|{face.FontWidth}|{face.FontSlant}";

    /// <summary>Whether the character needs no glyph of its own (controls, joiners, variation selectors).</summary>
    public static bool IsInvisible(int cp) =>
        cp < 0x20 || cp == 0x7F || cp is >= 0x200B and <= 0x200F || cp is >= 0xFE00 and <= 0xFE0F
        || cp is >= 0xE0100 and <= 0xE01EF || cp == 0xFEFF || cp == 0x2060
        || Rune.GetUnicodeCategory(new Rune(cp)) == System.Globalization.UnicodeCategory.Format;
}
