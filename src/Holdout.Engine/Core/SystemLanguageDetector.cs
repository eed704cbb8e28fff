/*
 * Turns a locale name into a SystemLanguage in two stages: Detect picks the name, then
 * FromLocaleName cuts it down to its language code and looks that up. Chinese alone needs the
 * later subtags, to tell its two scripts apart. It keeps no state, so each call reads the
 * environment again.
 */
using System.Globalization;

namespace Holdout.Engine;

/// <summary>Reads the desktop's language from LC_ALL / LC_MESSAGES / LANG (or the current culture).</summary>
public static class SystemLanguageDetector
{
    public static SystemLanguage Detect()
    {
        // Order is precedence: the first usable variable wins, as in POSIX, where LC_ALL overrides
        // the others.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value) && value is not ("C" or "POSIX")) return FromLocaleName(value);
        }
        return FromLocaleName(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>Maps "ko_KR.UTF-8", "zh-Hant", "zh_TW", "pt-BR" and the like; Chinese with no script or region stays <see cref="SystemLanguage.Chinese"/>.</summary>
    public static SystemLanguage FromLocaleName(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        // An empty name, as the invariant culture has, and "C.UTF-8", cut to "c", both end here as
        // English.
        if (name.Length == 0 || name is "c" or "posix") return SystemLanguage.English;
        var parts = name.Split('-');
        // "in" is the older code for Indonesian. Unlisted languages give Other, never Unknown.
        return parts[0] switch
        {
            "en" => SystemLanguage.English,
            "ko" => SystemLanguage.Korean,
            "ja" => SystemLanguage.Japanese,
            "zh" => Chinese(parts),
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "id" or "in" => SystemLanguage.Indonesian,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ru" => SystemLanguage.Russian,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Other,
        };
    }

    static SystemLanguage Chinese(string[] parts)
    {
        // The first recognised subtag decides, so "zh-hans-hk" is Simplified although "hk" alone
        // means Traditional.
        foreach (var p in parts.Skip(1))
        {
            if (p is "hans" or "cn" or "sg") return SystemLanguage.ChineseSimplified;
            if (p is "hant" or "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
