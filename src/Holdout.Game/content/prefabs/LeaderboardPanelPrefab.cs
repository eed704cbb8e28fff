using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Data;
using Holdout.Game.Services;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

/// <summary>"0_MainMenu_Prefab/LEADERBOARD_UI_Panel": a window with the title, a column header and the report rows.</summary>
public static class LeaderboardPanelPrefab
{
    static readonly Vector2 Window_Size = new(900, 620);
    const float Row_Height = 46f;
    const float Row_Top = -184f;

    // Column left edges and widths inside a row.
    static readonly (float X, float Width)[] Columns = { (20, 70), (100, 420), (530, 120), (660, 130) };

    // The replay button at a row's end, after the date.
    const float Replay_X = 796f;

    public static GameObject Build()
    {
        var root = UiKit.Panel_Root(LEADERBOARD_UI_Script.Panel_Name);
        var ui = root.AddComponent<LEADERBOARD_UI_Script>();
        UiKit.Shade(root.transform, 0.7f);
        var window = UiKit.Window(root.transform, "Window", Window_Size).transform;

        var icon = UiKit.Image(window, "Title_Icon", Color.White, "icon_trophy");
        icon.gameObject.Rect().SetAnchor(Top_Left, new Vector2(56, 56), new Vector2(24, -18));
        icon.preserveAspect = true;
        PanelParts.Title(window, TEXT_KEY.Ranking, 560);
        PanelParts.Close_Button(window, root.transform);
        var info = UiKit.Localised(window, "Info_Text", TEXT_KEY.Leaderboard_Info, 20, UiStyle.Text_Dim);
        info.gameObject.Rect().SetAnchor(Top, new Vector2(Window_Size.X - 80, 30), new Vector2(0, -84));

        var header = Row(window, "Header", -132f, new Color(0f, 0f, 0f, 0f));
        Header_Cell(header, 0, -1, "#");
        Header_Cell(header, 1, TEXT_KEY.Leaderboard_Player, null);
        Header_Cell(header, 2, TEXT_KEY.Stage, null);
        Header_Cell(header, 3, TEXT_KEY.Leaderboard_Date, null);

        for (int n = 0; n < LEADERBOARD_UI_Script.Rows; n++)
        {
            var row = Row(window, "Row_" + n, Row_Top - n * (Row_Height + 4f), new Color(0f, 0f, 0f, n % 2 == 0 ? 0.35f : 0.22f));
            var mark = UiKit.Image(row, "Mark_OJ", UiStyle.Accent.WithAlpha(0.22f));
            mark.gameObject.Rect().Stretch();
            var bar = UiKit.Image(mark.transform, "Bar", UiStyle.Accent);
            bar.gameObject.Rect().SetAnchor(Left, new Vector2(6, Row_Height), Vector2.Zero);
            ui.Mark_OJ[n] = mark.gameObject;
            ui.Rank_Text[n] = Cell(row, 0, 24, UiStyle.Accent);
            ui.Name_Text[n] = Cell(row, 1, 22, UiStyle.Text);
            ui.Score_Text[n] = Cell(row, 2, 24, UiStyle.Text);
            ui.Date_Text[n] = Cell(row, 3, 20, UiStyle.Text_Dim);
            var replay = UiKit.Icon_Button(row, "Replay_Button", root.transform, "icon_play", 38);
            replay.gameObject.Rect().SetAnchor(Left, new Vector2(38, 38), new Vector2(Replay_X, 0));
            replay.gameObject.SetActive(false);
            ui.Replay_Button_OJ[n] = replay.gameObject;
            ui.Row_OJ[n] = row.gameObject;
            row.gameObject.SetActive(false);
        }
        var empty = UiKit.Localised(window, "Empty_Text", TEXT_KEY.Leaderboard_Empty, 28, UiStyle.Text_Dim, bold: true);
        empty.gameObject.Rect().SetAnchor(Centre, new Vector2(700, 60), new Vector2(0, -40));
        ui.Empty_OJ = empty.gameObject;

        // Below the rows: the survival best's replay, when its battle was recorded.
        var survival = UiKit.Button(window, "Survival_Replay_Button", root.transform, new Vector2(380, 44),
            TEXT_KEY.Survival_Record_Replay, ButtonLook.Secondary);
        survival.gameObject.Rect().SetAnchor(Bottom, new Vector2(380, 44), new Vector2(0, 14));
        survival.transform.Find("Label")!.gameObject.Rect().Stretch(50, 4, 12, 4);
        var play = UiKit.Image(survival.transform, "Survival_Replay_Icon", Color.White, "icon_play");
        play.preserveAspect = true;
        play.gameObject.Rect().SetAnchor(Left, new Vector2(26, 26), new Vector2(16, 0), Left);
        survival.gameObject.SetActive(false);
        ui.Survival_Replay_Button_OJ = survival.gameObject;
        return root;
    }

    static Transform Row(Transform window, string name, float y, Color color)
    {
        var row = UiKit.Image(window, name, color);
        row.gameObject.Rect().SetAnchor(Top, new Vector2(Window_Size.X - 60, Row_Height), new Vector2(0, y));
        return row.transform;
    }

    static UIText Cell(Transform row, int column, float size, Color color)
    {
        var text = UiKit.Text(row, "Cell_" + column, "", size, color, column == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter,
            bold: column != 3);
        Place(text, column);
        text.wrap = false;
        return text;
    }

    static void Header_Cell(Transform row, int column, int textIndex, string? fixedText)
    {
        var anchor = column == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        var text = textIndex >= 0
            ? UiKit.Localised(row, "Header_" + column, textIndex, 18, UiStyle.Text_Dim, anchor, bold: true)
            : UiKit.Text(row, "Header_" + column, fixedText ?? "", 18, UiStyle.Text_Dim, anchor, bold: true);
        Place(text, column);
    }

    static void Place(UIText text, int column)
    {
        var (x, width) = Columns[column];
        text.gameObject.Rect().SetAnchor(Left, new Vector2(width, 44), new Vector2(x, 0));
    }
}
