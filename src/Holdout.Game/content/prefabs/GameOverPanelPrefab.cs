using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// The game-over panel: the continue offers of a stage or boss battle, or the survival run's wave, score,
/// records and payout, with the main-menu button under both. Built hidden.
/// </summary>
public static class GameOverPanelPrefab
{
    public const string Path = "1_Game_Prefab/GAMEOVER_UI_Panel";
    public const string Object_Name = "GAMEOVER_UI_Panel";

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 Left = new(0f, 0.5f);

    public static void Register() => Holdout.Engine.Prefabs.Register(Path, () => Build_Panel().gameObject);

    /// <summary>Builds the panel under the battle's canvas, hidden until the player falls.</summary>
    public static GAMEOVER_UI_Script Build(Transform canvas)
    {
        var panel = Build_Panel();
        panel.transform.SetParent(canvas, false);
        return panel;
    }

    static GAMEOVER_UI_Script Build_Panel()
    {
        var root = UiKit.Panel_Root(Object_Name);
        var ui = root.AddComponent<GAMEOVER_UI_Script>();
        var shade = UiKit.Shade(root.transform, 0.75f);
        shade.color = new Color(0.16f, 0.02f, 0.02f, 0.75f);

        var window = UiKit.Window(root.transform, "Window", new Vector2(640, 500)).transform;
        var title = UiKit.Localised(window, "Title_Text", TEXT_KEY.Game_Over, 52, UiStyle.Danger, bold: true);
        title.outlineWidth = 3f;
        title.shadow = true;
        title.gameObject.Rect().SetAnchor(Top, new Vector2(560, 70), new Vector2(0, -20));

        Build_Stage(window, root.transform, ui);
        Build_Survival(window, root.transform, ui);

        var menu = UiKit.Button(window, "MainMenu_Move_Button", root.transform, new Vector2(240, 64), TEXT_KEY.Main_Menu, ButtonLook.Secondary);
        menu.gameObject.Rect().SetAnchor(Bottom, new Vector2(240, 64), new Vector2(0, 26));

        // Right of the main menu: the battle's replay, when it is being recorded.
        ui.Watch_Replay_Button_OJ = PanelParts.Watch_Replay_Button(window, root.transform, new Vector2(1f, 0f), new Vector2(-20, 30));

        root.SetActive(false);
        return ui;
    }

    /// <summary>Continue for gold (with its price) or by watching an advertisement (with its question above it).</summary>
    static void Build_Stage(Transform window, Transform root, GAMEOVER_UI_Script ui)
    {
        var stage = UiKit.Node("Stage_UI_OJ", window);
        stage.Rect().SetAnchor(Top, new Vector2(580, 300), new Vector2(0, -100));
        ui.Stage_UI_OJ = stage;

        var size = new Vector2(400, 80);
        var gold = UiKit.Button(stage.transform, "Continue_Button", root, size, TEXT_KEY.Continue, ButtonLook.Primary);
        FocusPreferred.Mark(gold.gameObject, true);
        gold.gameObject.Rect().SetAnchor(Top, size, new Vector2(0, -24));
        gold.transform.Find("Label")!.gameObject.Rect().Stretch(24, 8, 150, 8);
        var price = UiKit.Image(gold.transform, "Gold_Img", Color.White, "icon_gold");
        price.preserveAspect = true;
        price.gameObject.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(40, 40), new Vector2(-84, 0), new Vector2(1f, 0.5f));
        var amount = UiKit.Text(gold.transform, "Price_Text", Link_Script.i.Continue_Price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            30, UiStyle.Button_Text(ButtonLook.Primary), TextAnchor.MiddleLeft, bold: true);
        amount.gameObject.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(70, 44), new Vector2(-12, 0), new Vector2(1f, 0.5f));
        ui.Continue_Button_OJ = gold.gameObject;

        var ad = UiKit.Button(stage.transform, "AD_Continue_Button", root, size, TEXT_KEY.Continue, ButtonLook.Secondary);
        ad.gameObject.Rect().SetAnchor(Top, size, new Vector2(0, -170));
        // The question belongs to the advertisement offer and hides with it.
        var question = UiKit.Localised(ad.transform, "Continue_Info_Text", TEXT_KEY.Continue_Ad, UiStyle.Body_Font, UiStyle.Text_Dim);
        question.gameObject.Rect().SetAnchor(Top, new Vector2(560, 40), new Vector2(0, 6), Bottom);
        ad.transform.Find("Label")!.gameObject.Rect().Stretch(84, 8, 24, 8);
        var icon = UiKit.Image(ad.transform, "Ad_Icon", Color.White, "icon_ad");
        icon.preserveAspect = true;
        icon.gameObject.Rect().SetAnchor(Left, new Vector2(48, 48), new Vector2(24, 0), Left);
        ui.AD_Continue_Button_OJ = ad.gameObject;
    }

    /// <summary>Wave and score of the run with their record marks, the payout and the bonus advertisement.</summary>
    static void Build_Survival(Transform window, Transform root, GAMEOVER_UI_Script ui)
    {
        var survival = UiKit.Node("Survival_UI_OJ", window);
        survival.Rect().SetAnchor(Top, new Vector2(580, 300), new Vector2(0, -100));
        ui.Survival_UI_OJ = survival;

        var rows = UiKit.Image(survival.transform, "Rows", new Color(0f, 0f, 0f, 0.28f));
        rows.gameObject.Rect().SetAnchor(Top, new Vector2(560, 186), new Vector2(0, 0));
        ui.Wave_Count_Text = Row(rows.transform, "Wave", TEXT_KEY.Wave, 0, out ui.Wave_New_Record_Img);
        ui.Score_Count_Text = Row(rows.transform, "Score", TEXT_KEY.Score, 1, out ui.Scroe_New_Record_Img);
        ui.Reward_Count_Text = Row(rows.transform, "Reward", TEXT_KEY.Reward, 2, out _);
        var coin = UiKit.Image(rows.transform, "Coin_Img", Color.White, "icon_coin");
        coin.preserveAspect = true;
        coin.gameObject.Rect().SetAnchor(new Vector2(1f, 1f), new Vector2(34, 34), new Vector2(-200, -14 - 2 * 58 - 10), new Vector2(1f, 1f));
        ui.Reward_Count_Text.color = UiStyle.Accent;

        var size = new Vector2(300, 72);
        var ad = UiKit.Button(survival.transform, "Ad_Button", root, size, TEXT_KEY.Triple_Reward, ButtonLook.Primary);
        ad.gameObject.Rect().SetAnchor(Top, size, new Vector2(0, -204));
        ad.transform.Find("Label")!.gameObject.Rect().Stretch(72, 8, 18, 8);
        var icon = UiKit.Image(ad.transform, "Ad_Icon", Color.White, "icon_ad");
        icon.preserveAspect = true;
        icon.gameObject.Rect().SetAnchor(Left, new Vector2(44, 44), new Vector2(18, 0), Left);
        ui.Ad_Button_OJ = ad.gameObject;
    }

    static UIText Row(Transform parent, string name, int key, int line, out GameObject? record)
    {
        float y = -14 - line * 58;
        var label = UiKit.Localised(parent, name + "_Label", key, 24, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        label.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(170, 44), new Vector2(24, y), new Vector2(0f, 1f));
        var value = UiKit.Text(parent, name + "_Count_Text", "0", 34, UiStyle.Text, TextAnchor.MiddleRight, bold: true);
        value.gameObject.Rect().SetAnchor(new Vector2(1f, 1f), new Vector2(180, 44), new Vector2(-24, y), new Vector2(1f, 1f));
        record = null;
        if (key == TEXT_KEY.Reward) return value;
        var mark = UiKit.Localised(parent, name == "Score" ? "Scroe_New_Record_Img" : "Wave_New_Record_Img", TEXT_KEY.New_Record, 22, UiStyle.Danger, bold: true);
        mark.outlineWidth = 2f;
        mark.gameObject.Rect().SetAnchor(new Vector2(0.5f, 1f), new Vector2(170, 40), new Vector2(-10, y - 2), new Vector2(0.5f, 1f));
        mark.gameObject.SetActive(false);
        record = mark.gameObject;
        return value;
    }
}
