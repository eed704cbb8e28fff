namespace Holdout.Engine.Text;

/// <summary>
/// Where a line may break between two grapheme clusters of scripts written without spaces. Korean is written
/// with spaces and wraps by words like Latin.
/// </summary>
internal static class LineBreakRules
{
    /// <summary>Han, kana, fullwidth forms and Thai break between any two clusters.</summary>
    public static bool BreaksAnywhere(int cp) =>
        cp is >= 0x0E00 and <= 0x0E7F        // Thai
        || cp is >= 0x2E80 and <= 0x2FFF     // CJK radicals
        || cp is >= 0x3000 and <= 0x30FF     // CJK punctuation, hiragana, katakana
        || cp is >= 0x3100 and <= 0x31FF
        || cp is >= 0x3400 and <= 0x4DBF
        || cp is >= 0x4E00 and <= 0x9FFF
        || cp is >= 0xF900 and <= 0xFAFF
        || cp is >= 0xFF00 and <= 0xFFEF
        || cp is >= 0x20000 and <= 0x3FFFF;

    /// <summary>Closing marks and small kana that must not start a line.</summary>
    public static bool NoBreakBefore(int cp) =>
        "、。，．・：；？！ー」』）］｝〉》】〕ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々…‥,.!?:;)]}%".Contains(
            char.ConvertFromUtf32(cp), StringComparison.Ordinal);

    /// <summary>Opening marks that must not end a line.</summary>
    public static bool NoBreakAfter(int cp) =>
        "「『（［｛〈《【〔([{".Contains(char.ConvertFromUtf32(cp), StringComparison.Ordinal);
}
