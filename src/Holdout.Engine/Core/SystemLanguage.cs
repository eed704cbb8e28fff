namespace Holdout.Engine;

/// <summary>The language the operating system is set to.</summary>
public enum SystemLanguage
{
    Unknown, English, Korean, Japanese, Chinese, ChineseSimplified, ChineseTraditional, Portuguese, Spanish,
    Indonesian, French, German, Italian, Russian, Thai, Turkish, Vietnamese, Other,
}
