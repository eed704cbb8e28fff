using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Content.Scenes;

/// <summary>"0_MainMenu_Scene": the status bar and one button per play mode.</summary>
public static class MainMenuScene
{
    public const string Name = "0_MainMenu_Scene";

    public static void Build(Scene scene)
    {
        var canvas = SceneCanvas.Build();
        var back = UiKit.Picture(canvas.transform, "Background", "menu_back", Color.Hex("10141B"));
        back.gameObject.Rect().Stretch();
        Build_Top_Bar(canvas.transform);
        var notice = Build_Store_Notice(canvas.transform);

        // The controller's object comes last: the back key reaches it only while no panel lies above it.
        var menu = UiKit.Node("PLAY_MODE_MENU_OJ", canvas.transform);
        menu.Rect().Stretch();
        var controller = menu.AddComponent<PLAY_MODE_MENU_Script>();
        controller.Notice = notice;

        var title = UiKit.Text(menu.transform, "Title_Text", "HOLDOUT", 88, UiStyle.Text, bold: true);
        title.outlineWidth = 3f;
        title.shadow = true;
        title.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0.72f), new Vector2(900, 130), Vector2.Zero);

        controller.Stage_Info_Text = Mode_Button(menu.transform, "Stage_Button", TEXT_KEY.Stage, "mode_stage",
            ButtonLook.Primary, -340);
        controller.Boss_Info_Text = Mode_Button(menu.transform, "Boss_Button", TEXT_KEY.Raid_Boss, "mode_boss",
            ButtonLook.Danger, 0);
        controller.Survival_Info_Text = Mode_Button(menu.transform, "Survival_Button", TEXT_KEY.Survival, "mode_survival",
            ButtonLook.Secondary, 340);
    }

    static STORE_NOTICE_Script Build_Store_Notice(Transform canvas)
    {
        var banner = UiKit.Picture(canvas, "Store_Notice", UiStyle.Panel_Sprite, UiStyle.Panel, 0.96f);
        banner.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(900, 84), new Vector2(0, 24));
        banner.raycastTarget = true;
        var notice = banner.gameObject.AddComponent<STORE_NOTICE_Script>();
        var text = UiKit.Text(banner.transform, "Notice_Text", "", UiStyle.Body_Font, UiStyle.Text);
        text.gameObject.Rect().Stretch(24, 8, 24, 8);
        notice.Notice_Text = text;
        return notice;
    }

    static void Build_Top_Bar(Transform canvas)
    {
        var bar = UiKit.Picture(canvas, "TOP_UI_OJ", UiStyle.Panel_Sprite, UiStyle.Panel, 0.94f);
        bar.gameObject.Rect().SetAnchor(new Vector2(0.5f, 1f), new Vector2(1280, 76), new Vector2(0, -38));
        var top = bar.gameObject.AddComponent<TOP_UI_Script>();

        var centre = new Vector2(0.5f, 0.5f);
        var left = new Vector2(0f, 0.5f);
        var level = UiKit.Text(bar.transform, "Player_Level_Text", "Lv.1", 28, UiStyle.Accent, TextAnchor.MiddleLeft, bold: true);
        level.gameObject.Rect().SetAnchor(left, new Vector2(130, 50), new Vector2(100, 0), centre);
        var gauge = UiKit.Gauge(bar.transform, "Player_Level_Gauge", new Vector2(300, 22), Color.Hex("6FC3FF"));
        gauge.transform.parent!.gameObject.Rect().SetAnchor(left, new Vector2(300, 22), new Vector2(330, 0), centre);

        var coinIcon = UiKit.Image(bar.transform, "Coin_Icon", Color.White, "icon_coin");
        coinIcon.gameObject.Rect().SetAnchor(left, new Vector2(44, 44), new Vector2(800, 0), centre);
        coinIcon.preserveAspect = true;
        var coin = UiKit.Text(bar.transform, "Player_Coin_Text", "0", 26, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        coin.gameObject.Rect().SetAnchor(left, new Vector2(170, 50), new Vector2(912, 0), centre);

        var goldIcon = UiKit.Image(bar.transform, "Gold_Icon", Color.White, "icon_gold");
        goldIcon.gameObject.Rect().SetAnchor(left, new Vector2(44, 44), new Vector2(1040, 0), centre);
        goldIcon.preserveAspect = true;
        var gold = UiKit.Text(bar.transform, "Player_Gold_Text", "0", 26, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        gold.gameObject.Rect().SetAnchor(left, new Vector2(170, 50), new Vector2(1152, 0), centre);

        var options = UiKit.Icon_Button(bar.transform, "Option_Button", bar.transform, "icon_gear", 56);
        options.gameObject.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(56, 56), new Vector2(-8, 0), new Vector2(1f, 0.5f));

        top.Player_Level_Text = level;
        top.Player_Level_Gauge_Img = gauge;
        top.Player_Coin_Text = coin;
        top.Player_Gold_Text = gold;
        top.Top_UI_Operation();
    }

    static UIText Mode_Button(Transform parent, string name, int textIndex, string icon, ButtonLook look, float x)
    {
        var size = new Vector2(300, 260);
        var button = UiKit.Button(parent, name, parent, size, -1, look);
        button.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0.36f), size, new Vector2(x, 0));
        // The mode's picture fills the upper part of the button, the label and the info line sit below it.
        var image = UiKit.Image(button.transform, "Icon", Color.White, icon);
        image.gameObject.Rect().Stretch(10, 86, 10, 10);
        if (image.sprite == null) image.enabled = false;
        var label = UiKit.Localised(button.transform, "Label", textIndex, 34, UiStyle.Button_Text(look), bold: true);
        label.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(280, 46), new Vector2(0, 38));
        var info = UiKit.Text(button.transform, "Info_Text", "", UiStyle.Body_Font, UiStyle.Button_Text(look).WithAlpha(0.8f));
        info.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(280, 30), new Vector2(0, 8));
        return info;
    }
}
