namespace Holdout.Engine.Tests.Core;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("in_ID", SystemLanguage.Indonesian)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData("sw_KE", SystemLanguage.Other)]
    public void Locale_names_map_to_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageDetector.FromLocaleName(locale));
}
