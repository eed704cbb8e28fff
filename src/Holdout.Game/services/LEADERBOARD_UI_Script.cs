using System.Globalization;
using System.Text;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Services.Ports;
using Holdout.Game.Core;

namespace Holdout.Game.Services;

/// <summary>
/// The local leaderboard screen: the best reports first with their rank, player, stage and date, the report just
/// made marked; "Exit_Button" (or the back key) closes it.
/// </summary>
public sealed class LEADERBOARD_UI_Script : Behaviour, IButton_Event_Receiver
{
    public const string Panel_Name = "LEADERBOARD_UI_Panel";
    public const int Rows = 8;

    /// <summary>Names longer than this (in characters as a reader counts them) are cut with an ellipsis.</summary>
    public const int Name_Display_Length = 20;

    public readonly GameObject?[] Row_OJ = new GameObject?[Rows];
    public readonly UIText?[] Rank_Text = new UIText?[Rows];
    public readonly UIText?[] Name_Text = new UIText?[Rows];
    public readonly UIText?[] Score_Text = new UIText?[Rows];
    public readonly UIText?[] Date_Text = new UIText?[Rows];
    public readonly GameObject?[] Mark_OJ = new GameObject?[Rows];
    /// <summary>Plays the replay the record came from; on the player's own row when its battle was recorded.</summary>
    public readonly GameObject?[] Replay_Button_OJ = new GameObject?[Rows];
    public GameObject? Empty_OJ;
    /// <summary>Plays the survival best's battle, when it was recorded.</summary>
    public GameObject? Survival_Replay_Button_OJ;

    /// <summary>The rank shown in each row (1-based; 0 for an unused row).</summary>
    public readonly int[] Shown_Rank = new int[Rows];

    public void UI_Init(IReadOnlyList<LEADERBOARD_ENTRY> entries, LEADERBOARD_ENTRY? current)
    {
        int mine = current == null ? -1 : entries.ToList().FindIndex(e => e == current);
        var ranks = Enumerable.Range(0, Math.Min(Rows, entries.Count)).ToList();
        // A report below the shown rows takes the last row, so the player always finds their own.
        if (mine >= Rows) ranks[^1] = mine;
        for (int row = 0; row < Rows; row++)
        {
            bool used = row < ranks.Count;
            Row_OJ[row]?.SetActive(used);
            Shown_Rank[row] = used ? ranks[row] + 1 : 0;
            if (!used) continue;
            var entry = entries[ranks[row]];
            Set(Rank_Text[row], (ranks[row] + 1).ToString(CultureInfo.InvariantCulture));
            Set(Name_Text[row], Display_Name(entry.Player));
            Set(Score_Text[row], entry.Score.ToString(CultureInfo.InvariantCulture));
            Set(Date_Text[row], entry.Date.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            Mark_OJ[row]?.SetActive(ranks[row] == mine);
            Replay_Button_OJ[row]?.SetActive(ranks[row] == mine && Battle.BattleReplay.Can_Watch(Battle.BattleReplay.Leaderboard_Key));
        }
        Empty_OJ?.SetActive(entries.Count == 0);
        Survival_Replay_Button_OJ?.SetActive(Battle.BattleReplay.Can_Watch(Battle.BattleReplay.Survival_Key));
        transform.SetAsLastSibling();
    }

    static void Set(UIText? text, string value)
    {
        if (text != null) text.text = value;
    }

    /// <summary>A name fit to show: control and format characters dropped, cut to <see cref="Name_Display_Length"/>.</summary>
    public static string Display_Name(string name)
    {
        var clean = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(name);
        int count = 0;
        while (elements.MoveNext())
        {
            string element = elements.GetTextElement();
            var category = CharUnicodeInfo.GetUnicodeCategory(element, 0);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned) continue;
            if (count == Name_Display_Length)
            {
                clean.Append('…');
                break;
            }
            clean.Append(element);
            count++;
        }
        var shown = clean.ToString().Trim();
        return shown.Length > 0 ? shown : "?";
    }

    protected override void Update()
    {
        if (OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Up_Event("Exit_Button");
    }

    public void Button_Down_Event(string Button_Name) { }

    public void Button_Up_Event(string Button_Name)
    {
        if (Button_Name == "Exit_Button") Destroy(gameObject);
        else if (Button_Name == "Replay_Button") Battle.BattleReplay.Watch(Battle.BattleReplay.Kept_File(Battle.BattleReplay.Leaderboard_Key));
        else if (Button_Name == "Survival_Replay_Button") Battle.BattleReplay.Watch(Battle.BattleReplay.Kept_File(Battle.BattleReplay.Survival_Key));
    }
}
