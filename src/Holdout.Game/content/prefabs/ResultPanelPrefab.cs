using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// The result panel of a won battle: a window with the grade bar at the top, the battle's counts in the middle,
/// experience and reward with the bonus advertisement below them and the ways on at the bottom. Built hidden.
/// </summary>
public static class ResultPanelPrefab
{
    public const string Path = "1_Game_Prefab/RESULT_UI_Panel";
    public const string Object_Name = "RESULT_UI_Panel";

    public static void Register() => Holdout.Engine.Prefabs.Register(Path, () => Build_Panel().gameObject);

    /// <summary>Builds the panel under the battle's canvas, hidden until the settlement shows it.</summary>
    public static RESULT_UI_Script Build(Transform canvas)
    {
        var panel = Build_Panel();
        panel.transform.SetParent(canvas, false);
        return panel;
    }

    static RESULT_UI_Script Build_Panel()
    {
        var root = UiKit.Panel_Root(Object_Name);
        var ui = root.AddComponent<RESULT_UI_Script>();
        UiKit.Shade(root.transform, 0.7f);

        var window = UiKit.Window(root.transform, "Window", new Vector2(720, 620)).transform;
        var title = UiKit.Localised(window, "Title_Text", TEXT_KEY.Result, UiStyle.Title_Font, UiStyle.Accent, bold: true);
        title.outlineWidth = 2f;
        title.gameObject.Rect().SetAnchor(Top, new Vector2(400, 56), new Vector2(0, -18));

        Build_Shop_Buttons(window, root.transform);
        Build_Rank(window, ui);
        Build_Boss(window, ui);
        Build_Score(window, ui);
        Build_Reward(window, root.transform, ui);
        Build_Buttons(window, root.transform, ui);
        // Top right, across from the shop buttons.
        ui.Watch_Replay_Button_OJ = PanelParts.Watch_Replay_Button(window, root.transform, new Vector2(1f, 1f), new Vector2(-18, -18));

        root.SetActive(false);
        return ui;
    }

    /// <summary>The grade: stage number, the bar in the grade's colour and the letter.</summary>
    static void Build_Rank(Transform window, RESULT_UI_Script ui)
    {
        var rank = UiKit.Node("Rank_OJ", window);
        rank.Rect().SetAnchor(Top, new Vector2(640, 92), new Vector2(0, -82));
        ui.Rank_OJ = rank;

        ui.Stage_Text = UiKit.Text(rank.transform, "Stage_Text", "No.1", 26, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        ui.Stage_Text.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(200, 36), new Vector2(0, 0), new Vector2(0f, 1f));
        var label = UiKit.Localised(rank.transform, "Rank_Label", TEXT_KEY.Rank, UiStyle.Body_Font, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        label.gameObject.Rect().SetAnchor(new Vector2(0f, 0f), new Vector2(120, 40), new Vector2(0, 4), new Vector2(0f, 0f));

        var fill = UiKit.Gauge(rank.transform, "Rank_Slider", new Vector2(380, 26), UiStyle.Accent);
        var frame = fill.transform.parent!.gameObject;
        frame.Rect().SetAnchor(new Vector2(0f, 0f), new Vector2(380, 26), new Vector2(128, 11), new Vector2(0f, 0f));
        var slider = frame.AddComponent<Slider>();
        slider.fillImage = fill;
        ui.Rank_Slider = slider;
        ui.Rank_Slider_Image = fill;

        ui.Rank_Text = UiKit.Text(rank.transform, "Rank_Text", "C", 72, UiStyle.Accent, TextAnchor.MiddleCenter, bold: true);
        ui.Rank_Text.outlineWidth = 3f;
        ui.Rank_Text.shadow = true;
        ui.Rank_Text.gameObject.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(120, 92), new Vector2(0, 0), new Vector2(1f, 0.5f));
    }

    /// <summary>The boss victory headline, in the place of the grade.</summary>
    static void Build_Boss(Transform window, RESULT_UI_Script ui)
    {
        var boss = UiKit.Localised(window, "Boss_Clear_OJ", TEXT_KEY.Boss_Defeated, 44, UiStyle.Danger, bold: true);
        boss.outlineWidth = 3f;
        boss.shadow = true;
        boss.gameObject.Rect().SetAnchor(Top, new Vector2(640, 80), new Vector2(0, -88));
        boss.gameObject.SetActive(false);
        ui.Boss_Clear_OJ = boss.gameObject;
    }

    /// <summary>Kills, head shots, the longest head-shot run and the score as label–value rows.</summary>
    static void Build_Score(Transform window, RESULT_UI_Script ui)
    {
        var score = UiKit.Image(window, "Score_OJ", new Color(0f, 0f, 0f, 0.28f));
        score.gameObject.Rect().SetAnchor(Top, new Vector2(640, 176), new Vector2(0, -186));
        ui.Score_OJ = score.gameObject;
        var t = score.transform;
        ui.Kill_Count_Text = Row(t, "Kill", TEXT_KEY.Kills, 0);
        ui.HeadShot_Count_Text = Row(t, "HeadShot", TEXT_KEY.Head_Shots, 1);
        ui.HeadShot_Combe_Count_Text = Row(t, "HeadShot_Combe", TEXT_KEY.Best_Head_Shot_Combo, 2);
        ui.Scroe_Count_Text = Row(t, "Scroe", TEXT_KEY.Score, 3);
    }

    static UIText Row(Transform parent, string name, int key, int line)
    {
        float y = -12 - line * 39;
        var label = UiKit.Localised(parent, name + "_Label", key, UiStyle.Body_Font, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        label.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(400, 36), new Vector2(22, y), new Vector2(0f, 1f));
        var value = UiKit.Text(parent, name + "_Count_Text", "0", 26, UiStyle.Text, TextAnchor.MiddleRight, bold: true);
        value.gameObject.Rect().SetAnchor(new Vector2(1f, 1f), new Vector2(200, 36), new Vector2(-22, y), new Vector2(1f, 1f));
        return value;
    }

    /// <summary>Experience and reward side by side, the bonus advertisement beside the reward.</summary>
    static void Build_Reward(Transform window, Transform root, RESULT_UI_Script ui)
    {
        var exp = UiKit.Image(window, "EXP_OJ", new Color(0f, 0f, 0f, 0.28f));
        exp.gameObject.Rect().SetAnchor(Top, new Vector2(200, 96), new Vector2(-220, -376));
        ui.EXP_OJ = exp.gameObject;
        Caption(exp.transform, "EXP_Label", TEXT_KEY.EXP);
        Icon(exp.transform, "EXP_Img", "icon_exp");
        ui.EXP_Count_Text = Amount(exp.transform, "EXP_Count_Text");

        var reward = UiKit.Image(window, "Reward_OJ", new Color(0f, 0f, 0f, 0.28f));
        reward.gameObject.Rect().SetAnchor(Top, new Vector2(200, 96), new Vector2(0, -376));
        ui.Reward_OJ = reward.gameObject;
        Caption(reward.transform, "Reward_Label", TEXT_KEY.Reward);
        ui.Coin_Img_OJ = Icon(reward.transform, "Coin_Img_OJ", "icon_coin");
        ui.Gold_Img_OJ = Icon(reward.transform, "Gold_Img_OJ", "icon_gold");
        ui.Reward_Count_Text = Amount(reward.transform, "Reward_Count_Text");

        var ad = UiKit.Button(window, "Ad_Button", root, new Vector2(200, 96), TEXT_KEY.Triple_Reward, ButtonLook.Primary);
        ad.gameObject.Rect().SetAnchor(Top, new Vector2(200, 96), new Vector2(220, -376));
        var label = ad.transform.Find("Label")!.gameObject.Rect();
        label.Stretch(64, 8, 12, 8);
        var icon = UiKit.Image(ad.transform, "Ad_Icon", Color.White, "icon_ad");
        icon.preserveAspect = true;
        icon.gameObject.Rect().SetAnchor(Left, new Vector2(44, 44), new Vector2(14, 0), Left);
        ui.Ad_Button_OJ = ad.gameObject;
    }

    static void Caption(Transform box, string name, int key)
    {
        var label = UiKit.Localised(box, name, key, 20, UiStyle.Text_Dim);
        label.gameObject.Rect().SetAnchor(Top, new Vector2(180, 30), new Vector2(0, -6));
    }

    static GameObject Icon(Transform box, string name, string sprite)
    {
        var icon = UiKit.Image(box, name, Color.White, sprite);
        icon.preserveAspect = true;
        icon.gameObject.Rect().SetAnchor(new Vector2(0f, 0f), new Vector2(34, 34), new Vector2(16, 14), new Vector2(0f, 0f));
        return icon.gameObject;
    }

    static UIText Amount(Transform box, string name)
    {
        var value = UiKit.Text(box, name, "0", 28, UiStyle.Accent, TextAnchor.MiddleRight, bold: true);
        value.gameObject.Rect().SetAnchor(new Vector2(1f, 0f), new Vector2(130, 40), new Vector2(-14, 10), new Vector2(1f, 0f));
        return value;
    }

    /// <summary>Again, main menu (with the waiting-reward mark) and next stage along the bottom; the main menu sits in the middle because it is often alone.</summary>
    static void Build_Buttons(Transform window, Transform root, RESULT_UI_Script ui)
    {
        var size = new Vector2(200, 68);
        var menu = UiKit.Button(window, "MainMenu_Move_Button", root, size, TEXT_KEY.Main_Menu, ButtonLook.Secondary);
        menu.gameObject.Rect().SetAnchor(Bottom, size, new Vector2(0, 26));
        ui.MainMenu_Move_Button_OJ = menu.gameObject;
        var mark = UiKit.Image(menu.transform, "MainMenu_New_Icon_OJ", Color.White, "icon_new");
        mark.preserveAspect = true;
        mark.gameObject.Rect().SetAnchor(new Vector2(1f, 1f), new Vector2(36, 36), new Vector2(10, 10), new Vector2(1f, 1f));
        ui.MainMenu_New_Icon_OJ = mark.gameObject;

        var again = UiKit.Button(window, "Again_Button", root, size, TEXT_KEY.Again, ButtonLook.Secondary);
        again.gameObject.Rect().SetAnchor(Bottom, size, new Vector2(-220, 26));
        ui.Again_Button_OJ = again.gameObject;

        var next = UiKit.Button(window, "Next_Stage_Button", root, size, TEXT_KEY.Next_Stage, ButtonLook.Primary);
        FocusPreferred.Mark(next.gameObject, true);
        next.gameObject.Rect().SetAnchor(Bottom, size, new Vector2(220, 26));
        ui.Next_Stage_Button_OJ = next.gameObject;
    }

    /// <summary>Mission, weapon-shop and drone-shop buttons.</summary>
    static void Build_Shop_Buttons(Transform window, Transform root)
    {
        var shops = new[] { ("Mission_Button", "icon_mission"), ("Weapon_Shop_Button", "icon_crosshair"), ("Drone_Shop_Button", "icon_drone") };
        for (int i = 0; i < shops.Length; i++)
        {
            var button = UiKit.Icon_Button(window, shops[i].Item1, root, shops[i].Item2, 56);
            button.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(56, 56), new Vector2(18 + i * 64, -18), new Vector2(0f, 1f));
        }
    }
}
