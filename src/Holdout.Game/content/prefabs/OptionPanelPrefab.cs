using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// "0_MainMenu_Prefab/OPTION_UI_Panel": a window with three pages behind tabs — General (volumes, language, view and
/// screen), Controls (sensitivities, view control, vibration, recording) and Keys (the battle keys) — the version at
/// the top, the close button, and the battle's continue and main-menu buttons at the bottom.
/// </summary>
public static partial class OptionPanelPrefab
{
    public const string Path = "0_MainMenu_Prefab/OPTION_UI_Panel";

    static readonly Vector2 Window_Size = new(800, 676);

    /// <summary>The page tabs' button names, in page order.</summary>
    public static readonly string[] Page_Buttons = { "General_Page_Button", "Controls_Page_Button", "Keys_Page_Button" };

    const float Row_Gap = 54f;

    public static void Register() => Holdout.Engine.Prefabs.Register(Path, Build);

    public static GameObject Build()
    {
        var root = UiKit.Panel_Root("OPTION_UI_Panel");
        var ui = root.AddComponent<OPTION_UI_Script>();
        UiKit.Shade(root.transform, 0.7f);
        var window = UiKit.Window(root.transform, "Window", Window_Size).transform;

        var title = UiKit.Localised(window, "Title_Text", TEXT_KEY.Options, UiStyle.Title_Font, UiStyle.Accent, bold: true);
        title.outlineWidth = 2f;
        title.gameObject.Rect().SetAnchor(Top, new Vector2(420, 56), new Vector2(0, -18));
        var close = UiKit.Icon_Button(window, "Option_Exit_Button", root.transform, "icon_close", 56);
        close.gameObject.Rect().SetAnchor(Top_Right, new Vector2(56, 56), new Vector2(-18, -18));

        var versionLabel = UiKit.Localised(window, "Version_Label", TEXT_KEY.Version, 18, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        versionLabel.gameObject.Rect().SetAnchor(Top_Left, new Vector2(130, 24), new Vector2(26, -18));
        ui.Version_Text = UiKit.Text(window, "Version_Text", "1.0.0", 18, UiStyle.Text_Dim, TextAnchor.MiddleLeft, bold: true);
        ui.Version_Text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(130, 24), new Vector2(26, -42));

        Build_Tabs(window, root.transform, ui);
        Build_General(Page(window, "General_Page_OJ", ui), root.transform, ui);
        Build_Controls(Page(window, "Controls_Page_OJ", ui), root.transform, ui);
        Build_Keys(Page(window, "Keys_Page_OJ", ui), root.transform, ui);

        var inGame = UiKit.Node("Set_InGame_UI_OJ", window);
        inGame.Rect().SetAnchor(Bottom, new Vector2(Window_Size.X, 90), Vector2.Zero);
        var size = new Vector2(260, 62);
        var resume = UiKit.Button(inGame.transform, "Continue_Move_Button", root.transform, size, TEXT_KEY.Resume, ButtonLook.Primary);
        resume.gameObject.Rect().SetAnchor(Centre, size, new Vector2(150, 0), Centre);
        FocusPreferred.Mark(resume.gameObject, true);
        var menu = UiKit.Button(inGame.transform, "MainMenu_Move_Button", root.transform, size, TEXT_KEY.Quit_Battle, ButtonLook.Danger);
        menu.gameObject.Rect().SetAnchor(Centre, size, new Vector2(-150, 0), Centre);
        ui.Set_InGame_UI_OJ = inGame;
        ui.Window_Rect = window.gameObject.Rect();
        (ui.Window_Height, ui.InGame_Group_Height) = (Window_Size.Y, 80f);
        return root;
    }

    static void Build_Tabs(Transform window, Transform root, OPTION_UI_Script ui)
    {
        int[] keys = { TEXT_KEY.Page_General, TEXT_KEY.Page_Controls, TEXT_KEY.Page_Keys };
        var size = new Vector2(220, 46);
        for (int i = 0; i < Page_Buttons.Length; i++)
        {
            var tab = UiKit.Button(window, Page_Buttons[i], root, size, -1, ButtonLook.Secondary);
            tab.gameObject.Rect().SetAnchor(Top, size, new Vector2((i - 1) * 232f, -84), Top);
            var selected = UiKit.Image(tab.transform, "Selected", UiStyle.Accent, UiStyle.Button_Sprite(ButtonLook.Primary));
            selected.gameObject.Rect().Stretch();
            var label = UiKit.Localised(tab.transform, "Label", keys[i], 22, UiStyle.Text, bold: true);
            label.gameObject.Rect().Stretch(10, 4, 10, 4);
            ui.Page_Tabs.Add((selected.gameObject, label));
        }
        // A thin rule under the tabs marks where the page begins.
        var rule = UiKit.Image(window, "Tab_Rule", UiStyle.Accent.WithAlpha(0.5f), "white");
        rule.gameObject.Rect().SetAnchor(Top, new Vector2(Window_Size.X - 80, 2), new Vector2(0, -136), Top);
    }

    static Transform Page(Transform window, string name, OPTION_UI_Script ui)
    {
        var page = UiKit.Node(name, window);
        page.Rect().Stretch();
        ui.Pages.Add(page);
        return page.transform;
    }

    static float Row(int index) => -172f - index * Row_Gap;

    static void Build_General(Transform page, Transform root, OPTION_UI_Script ui)
    {
        ui.Sound_Slider = Slider_Row(page, ui, "Sound", TEXT_KEY.Effects_Volume, Row(0), Percent);
        ui.Music_Slider = Slider_Row(page, ui, "Music", TEXT_KEY.Music_Volume, Row(1), Percent);
        ui.Language_Name_Text = Language_Row(page, root, Row(2));
        ui.Field_Of_View_Slider = Slider_Row(page, ui, "Field_Of_View", TEXT_KEY.Field_Of_View, Row(3), Degrees,
            Link_Script.Lowest_Field_Of_View, Link_Script.Highest_Field_Of_View);
        (ui.Effects_Full_ON_OJ, ui.Effects_Full_OFF_OJ) = Toggle_Row(page, root, "Screen_Effects", TEXT_KEY.Screen_Effects,
            TEXT_KEY.Effects_Full, TEXT_KEY.Effects_Reduced, Row(4));
        ui.Reduced_Effects_Note_Text_OJ = Note(page, "Reduced_Effects_Note_Text_OJ", TEXT_KEY.Reduced_Effects_Note, Row(4) - 36);
        int below = page.childCount;
        (ui.Full_Screen_ON_OJ, ui.Full_Screen_OFF_OJ) = Toggle_Row(page, root, "Full_Screen", TEXT_KEY.Screen_Mode,
            TEXT_KEY.Full_Screen, TEXT_KEY.Windowed, Row(5) - Note_Height);
        (ui.PushEvent_ON_OJ, ui.PushEvent_OFF_OJ) = Toggle_Row(page, root, "PushEvent", TEXT_KEY.Push_Notifications,
            TEXT_KEY.On, TEXT_KEY.Off, Row(6) - Note_Height);
        ui.PushEvent_Note_Text_OJ = Note(page, "PushEvent_Note_Text_OJ", TEXT_KEY.Push_Off_Note, Row(6) - 54);
        ui.Reduced_Effects_Note_Gap = new NoteGap(Children_From(page, below), Note_Height);
    }

    /// <summary>The room a note under a row takes from the rows that follow it.</summary>
    const float Note_Height = 18f;

    static IEnumerable<RectTransform> Children_From(Transform page, int first)
    {
        for (int i = first; i < page.childCount; i++)
            if (page.GetChild(i) is RectTransform rect) yield return rect;
    }

    static void Build_Controls(Transform page, Transform root, OPTION_UI_Script ui)
    {
        ui.Control_Slider = Slider_Row(page, ui, "Control", TEXT_KEY.Control, Row(0), Percent);
        ui.Pad_Sensitivity_Slider = Slider_Row(page, ui, "Pad_Sensitivity", TEXT_KEY.Pad_Sensitivity, Row(1), Times,
            Link_Script.Lowest_Pad_Sensitivity, Link_Script.Highest_Pad_Sensitivity);
        (ui.Mouse_Look_ON_OJ, ui.Mouse_Look_OFF_OJ) = Toggle_Row(page, root, "Mouse_Look", TEXT_KEY.View_Control,
            TEXT_KEY.Mouse_Look, TEXT_KEY.Touch_Drag, Row(2));
        ui.Mouse_Look_Note_Text_OJ = Note(page, "Mouse_Look_Note_Text_OJ", TEXT_KEY.Mouse_Look_Note, Row(2) - 36);
        int below = page.childCount;
        (ui.Vibration_ON_OJ, ui.Vibration_OFF_OJ) = Toggle_Row(page, root, "Vibration", TEXT_KEY.Vibration,
            TEXT_KEY.On, TEXT_KEY.Off, Row(3) - Note_Height);
        (ui.Record_Battles_ON_OJ, ui.Record_Battles_OFF_OJ) = Toggle_Row(page, root, "Record_Battles", TEXT_KEY.Record_Battles,
            TEXT_KEY.On, TEXT_KEY.Off, Row(4) - Note_Height);
        ui.Mouse_Look_Note_Gap = new NoteGap(Children_From(page, below), Note_Height);
    }

    static string Percent(float v) => MathF.Round(v * 100f).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "%";
    static string Degrees(float v) => MathF.Round(v).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "°";
    static string Times(float v) => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "×";
}
