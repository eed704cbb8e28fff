using Holdout.Engine.Text;

namespace Holdout.Engine.Tests.Text;

public class FontFallbackTests
{
    [Theory]
    [InlineData("한", "ko", "Noto Sans CJK")]
    [InlineData("ก", "en", "Noto Sans Thai")]
    [InlineData("漢", "en", "Noto Sans CJK")]
    [InlineData("Ж", "ru", "Noto Sans")]
    public void A_font_is_found_for_each_script(string ch, string hint, string familyStart)
    {
        var face = FontLibrary.ForCodepoint(char.ConvertToUtf32(ch, 0), hint, bold: false);
        Assert.NotNull(face);
        Assert.StartsWith(familyStart, face!.FamilyName);
    }

    [Theory]
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("ko", "Noto Sans CJK KR")]
    [InlineData("zh-Hans", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "Noto Sans CJK TC")]
    [InlineData("en", "Noto Sans")]
    public void The_language_hint_picks_the_regional_face(string hint, string family)
    {
        Assert.Equal(family, FontLibrary.Primary(hint, bold: false).FamilyName);
        Assert.Equal(family, FontLibrary.Primary(hint, bold: true).FamilyName);
    }

    [Theory]
    [MemberData(nameof(LanguageSamples.Rows), MemberType = typeof(LanguageSamples))]
    public void Every_language_sample_can_be_drawn(string code, string hint, string text)
    {
        Assert.True(TextRasterizer.MissingGlyphs(text, hint).Count == 0, code);
    }

    [Fact]
    public void Characters_no_font_has_are_reported_once_each()
    {
        var missing = TextRasterizer.MissingGlyphs("ok \U0010FFFD and \U0010FFFD", "en");
        Assert.Equal(new[] { "\U0010FFFD" }, missing);
    }
}
