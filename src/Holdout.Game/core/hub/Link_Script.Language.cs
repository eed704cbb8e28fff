using Holdout.Engine;
using Holdout.Game.Data;

namespace Holdout.Game.Core;

/// <summary>The language picked on the options panel: stored, and shown at once on every text the table fills.</summary>
public sealed partial class Link_Script
{
    /// <summary>The language's name in its own script, as the options panel lists it.</summary>
    public static readonly string[] Language_Native_Name =
    {
        "English", "한국어", "日本語", "简体中文", "繁體中文", "Português", "Español", "Bahasa Indonesia",
        "Français", "Deutsch", "Italiano", "Русский", "ไทย", "Türkçe", "Tiếng Việt",
    };

    /// <summary>
    /// Makes <paramref name="language"/> the profile's language: a one-run choice from the command line gives way to
    /// what the player picks here. Every live text of the table is filled again in the new language.
    /// </summary>
    public void Language_Choose(int language)
    {
        if (language < 0 || language >= ALLDATA.Language_Kind.Length) return;
        Stored_Option_Language = null;
        Option_Language = language;
        Engine.UI.UIText.LanguageHint = Language_Hint((LANGUAGE_KIND)language);
        Option_Data_Save();
        foreach (var text in World.FindAll<LANGUAGE_Script>()) text.Text_Refresh();
    }
}
