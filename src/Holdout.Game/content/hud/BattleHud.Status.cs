/*
 * Builds the battle HUD's read-outs: health and item counts, kills left, rank, survival scores and
 * the boss health bars. Build_Mode_Panels makes the groups for the different modes in one go,
 * calling Build_Survival and Build_Boss_Bars for the larger ones, and small helpers place icons,
 * plates, bars and text lines. Nothing here updates or hides a widget: the builders store
 * references in the hud script, which must be filled before battle code writes values or switches
 * groups. Positions are fixed offsets that depend on one another, so moving one group can make it
 * cover its neighbour.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Hud;

public static partial class BattleHud
{
    static void Build_Status(Transform root, GAME_UI_Script hud)
    {
        var panel = UiKit.Picture(root, "Status_OJ", UiStyle.Panel_Sprite, UiStyle.Panel, 0.82f);
        panel.gameObject.Rect().SetAnchor(Top_Left, new Vector2(300, 92), new Vector2(16, -16));

        // Icons are placed by their centre but texts by their top left corner. The health text
        // starts at -6 and is 40 high, so its middle is at -26, the icon's y. The row below
        // matches in the same way: -52 less half of 32 is -68.
        Icon(panel.transform, "HP_Icon", "icon_heart", new Vector2(38, -26), 36);
        hud.Player_HP_Text = UiKit.Text(panel.transform, "Player_HP_Text", "100", 30, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        hud.Player_HP_Text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(200, 40), new Vector2(64, -6), Top_Left);

        Icon(panel.transform, "Grenade_Icon", "icon_grenade", new Vector2(38, -68), 30);
        hud.Item_Grenade_Count_Text = UiKit.Text(panel.transform, "Item_Grenade_Count_Text", "x0", 24, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        hud.Item_Grenade_Count_Text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(80, 32), new Vector2(60, -52), Top_Left);
        Icon(panel.transform, "Shield_Icon", "icon_shield", new Vector2(168, -68), 30);
        hud.Item_Shield_Count_Text = UiKit.Text(panel.transform, "Item_Shield_Count_Text", "x0", 24, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        hud.Item_Shield_Count_Text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(80, 32), new Vector2(190, -52), Top_Left);
    }

    /// <summary>
    /// The position is the icon's centre, so changing the size keeps it lined up with the text
    /// beside it.
    /// </summary>
    static Image Icon(Transform parent, string name, string sprite, Vector2 centre, float size)
    {
        var icon = UiKit.Image(parent, name, Color.White, sprite);
        icon.gameObject.Rect().SetAnchor(Top_Left, new Vector2(size, size), centre, Centre);
        icon.preserveAspect = true;
        return icon;
    }

    /// <summary>
    /// Builds the groups whatever the mode, so choosing which to show is left to the hud's
    /// references. Measured down from the top edge, the kill counter takes 14 to 70, the rank bar
    /// 76 to 116 and the stage boss 124 to 174. The raid boss takes 14 to 74, the kill counter's
    /// own place, so those two cannot be shown together.
    /// </summary>
    static void Build_Mode_Panels(Transform root, GAME_UI_Script hud)
    {
        // Kills left in the stage or wave.
        var kills = UiKit.Node("Zombie_Count_Slider_OJ", root);
        kills.Rect().SetAnchor(Top, new Vector2(360, 56), new Vector2(0, -14));
        hud.Zombie_Count_Slider_OJ = kills;
        // The bar ends at 46 (28 down, 18 high) in a group 56 high. Pulling the plate's bottom in
        // by 4 ends it at 52, which keeps it clear of the rank plate below.
        Plate(kills.transform, bottom: 4f);
        var killLabel = UiKit.Localised(kills.transform, "Label", TEXT_KEY.Zombies_Left, 18, UiStyle.Text, TextAnchor.MiddleLeft);
        killLabel.outlineWidth = 2f;
        killLabel.gameObject.Rect().SetAnchor(Top_Left, new Vector2(240, 24), Vector2.Zero, Top_Left);
        hud.Zombie_Count_text = UiKit.Text(kills.transform, "Zombie_Count_text", "0/0", 20, UiStyle.Text, TextAnchor.MiddleRight, bold: true);
        hud.Zombie_Count_text.outlineWidth = 2f;
        hud.Zombie_Count_text.gameObject.Rect().SetAnchor(Top_Right, new Vector2(120, 24), Vector2.Zero, Top_Right);
        // The fill image is not needed on its own here, as the slider already holds it. The rank
        // bar below does keep its fill for the hud.
        hud.Zombie_Count_Slider = Bar(kills.transform, "Zombie_Count_Slider", new Vector2(360, 18), new Vector2(0, -28), UiStyle.Danger, out _);

        // The battle's grade so far.
        var rank = UiKit.Node("Rate_set_OJ", root);
        rank.Rect().SetAnchor(Top, new Vector2(360, 40), new Vector2(0, -76));
        hud.Rate_set_OJ = rank;
        Plate(rank.transform, bottom: 2f, top: -2f);
        // Shifted 30 left of centre, the 300-wide bar covers 0 to 300 of the group's 360, which
        // leaves the right end free for the 56-wide rank letter starting at 304.
        hud.Rank_Slider = Bar(rank.transform, "Rank_Slider", new Vector2(300, 14), new Vector2(-30, -12), UiStyle.Accent, out var rankFill);
        hud.Rank_Slider_Image = rankFill;
        hud.Rank_Text = UiKit.Text(rank.transform, "Rank_Text", "C", 28, UiStyle.Accent, TextAnchor.MiddleRight, bold: true);
        hud.Rank_Text.outlineWidth = 2f;
        hud.Rank_Text.gameObject.Rect().SetAnchor(Top_Right, new Vector2(56, 40), Vector2.Zero, Top_Right);

        Build_Survival(root, hud);
        Build_Boss_Bars(root, hud);
    }

    /// <summary>
    /// A dark translucent plate behind a top-centre group, so its text and bars stay readable on snow and
    /// desert skies; built first so it draws under the group's other children.
    /// </summary>
    static void Plate(Transform group, float left = 12f, float bottom = -6f, float top = -6f)
    {
        var plate = UiKit.Picture(group, "Backing_Plate", UiStyle.Panel_Sprite, UiStyle.Panel, 0.7f);
        // The signs differ: a positive left widens the plate, while for bottom and top a negative
        // value reaches outside the group and a positive one pulls the edge in. The right side
        // always reaches out by 12.
        plate.gameObject.Rect().Stretch(-left, bottom, -12f, top);
        // The plate is decoration only, so it must not catch pointer input.
        plate.raycastTarget = false;
    }

    /// <summary>
    /// Makes a gauge driven by a Slider. UiKit.Gauge returns the inner fill image, so the frame
    /// that has to be positioned and that carries the Slider is its parent. The fill is also handed
    /// out for callers that need the image itself.
    /// </summary>
    static Slider Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill, out Image fillImage)
    {
        fillImage = UiKit.Gauge(parent, name, size, fill);
        var frame = fillImage.transform.parent!.gameObject;
        frame.Rect().SetAnchor(Top, size, position, Top);
        var slider = frame.AddComponent<Slider>();
        slider.fillImage = fillImage;
        return slider;
    }

    static void Build_Survival(Transform root, GAME_UI_Script hud)
    {
        var panel = UiKit.Picture(root, "Survival_UI_OJ", UiStyle.Panel_Sprite, UiStyle.Panel, 0.82f);
        // The pause button takes 16 to 80 from the right edge, so starting at 96 leaves a gap of
        // 16 beside it. The panel's height of 128 holds four lines, the last ending at 122.
        panel.gameObject.Rect().SetAnchor(Top_Right, new Vector2(270, 128), new Vector2(-96, -16));
        hud.Survival_UI_OJ = panel.gameObject;
        var t = panel.transform;
        Label(t, "Wave_Label", TEXT_KEY.Wave, new Vector2(16, -12));
        hud.Survival_Wave_Count_Text = Value(t, "Survival_Wave_Count_Text", "1", new Vector2(-16, -8), 28);
        // The tween is stored because it is under code control: the hud has to start the pop
        // itself when the wave number changes.
        hud.Survival_Wave_Count_Tween = Pop(hud.Survival_Wave_Count_Text.gameObject);
        Label(t, "Best_Wave_Label", TEXT_KEY.Best_Wave, new Vector2(16, -42));
        hud.Survival_Wave_Best_Count_Text = Value(t, "Survival_Wave_Best_Count_Text", "0", new Vector2(-16, -42), 18);
        // The value starts a little higher than its label because its box is taller. The label's
        // middle is at -82 (70 and half of 24), the value's at -83 (68 and half of 30).
        Label(t, "Score_Label", TEXT_KEY.Score, new Vector2(16, -70));
        hud.Survival_Score_Count_Text = Value(t, "Survival_Score_Count_Text", "0", new Vector2(-16, -68), 22);
        Label(t, "Best_Score_Label", TEXT_KEY.Best_Score, new Vector2(16, -98));
        hud.Survival_Score_Best_Count_Text = Value(t, "Survival_Score_Best_Count_Text", "0", new Vector2(-16, -98), 18);
    }

    /// <summary>
    /// Label boxes run from 16 to 166 in the survival panel and value boxes from 144 to 254. They
    /// share a strip, but the texts start from opposite edges, so check long translations against
    /// large scores.
    /// </summary>
    static void Label(Transform parent, string name, int key, Vector2 position)
    {
        var label = UiKit.Localised(parent, name, key, 17, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        label.gameObject.Rect().SetAnchor(Top_Left, new Vector2(150, 24), position, Top_Left);
    }

    static UIText Value(Transform parent, string name, string text, Vector2 position, float size)
    {
        var value = UiKit.Text(parent, name, text, size, UiStyle.Text, TextAnchor.MiddleRight, bold: true);
        // The box grows with the font size, 8 higher than the text, so a new size also shifts the
        // text's middle and may need a new y.
        value.gameObject.Rect().SetAnchor(Top_Right, new Vector2(110, size + 8), position, Top_Right);
        return value;
    }

    /// <summary>
    /// The bosses' bars: a name line (skull, the boss's name, its level) over the health gauge. The raid boss's bar
    /// takes the top; the stage boss's sits under the kill counter and the rank bar, which a boss stage also shows.
    /// </summary>
    static void Build_Boss_Bars(Transform root, GAME_UI_Script hud)
    {
        var boss = UiKit.Node("Boss_UI_OJ", root);
        boss.Rect().SetAnchor(Top, new Vector2(520, 60), new Vector2(0, -14));
        hud.Boss_UI_OJ = boss;
        // Must come before the name, level and gauge, or the plate would be drawn over them.
        Plate(boss.transform);
        hud.Boss_Name_Text = Boss_Name_Line(boss.transform, "Boss_Name_Text", TEXT_KEY.Raid_Boss_Name, 26);
        hud.Boss_Level_Text = Boss_Level(boss.transform, "Boss_Level_Text", 26);
        hud.Boss_HP_Gauge_Img = UiKit.Gauge(boss.transform, "Boss_HP_Gauge_Img", new Vector2(520, 24), UiStyle.Danger);
        // The gauge's frame is the fill's parent, and that is what gets moved. These bars have no
        // Slider, so their level is the image's fillAmount, set to full below.
        hud.Boss_HP_Gauge_Img.transform.parent!.gameObject.Rect().SetAnchor(Top, new Vector2(520, 24), new Vector2(0, -34), Top);
        hud.Boss_HP_Gauge_Img.fillAmount = 1f;

        var stageBoss = UiKit.Node("Stage_Boss_UI_OJ", root);
        // Starts 8 under the rank bar, which ends at 116. Its plate reaches out by only 4, from
        // 120, and so stays clear of the rank plate ending at 114.
        stageBoss.Rect().SetAnchor(Top, new Vector2(480, 50), new Vector2(0, -124));
        hud.Stage_Boss_UI_OJ = stageBoss;
        Plate(stageBoss.transform, bottom: -4f, top: -4f);
        hud.Stage_Boss_Name_Text = Boss_Name_Line(stageBoss.transform, "Stage_Boss_Name_Text", TEXT_KEY.Stage_Boss_Name, 24);
        hud.Stage_Boss_Level_Text = Boss_Level(stageBoss.transform, "Stage_Boss_Level_Text", 24);
        hud.Stage_Boss_HP_Gauge_Img = UiKit.Gauge(stageBoss.transform, "Stage_Boss_HP_Gauge_Img", new Vector2(480, 20), UiStyle.Danger);
        hud.Stage_Boss_HP_Gauge_Img.transform.parent!.gameObject.Rect().SetAnchor(Top, new Vector2(480, 20), new Vector2(0, -30), Top);
        hud.Stage_Boss_HP_Gauge_Img.fillAmount = 1f;
    }

    /// <summary>A skull and the boss's name, outlined so it reads on a bright sky.</summary>
    static UIText Boss_Name_Line(Transform group, string name, int key, float height)
    {
        var skull = UiKit.Image(group, "Skull", Color.White, "icon_skull");
        skull.gameObject.Rect().SetAnchor(Top_Left, new Vector2(height, height), new Vector2(0, 0), Top_Left);
        skull.preserveAspect = true;
        // The height sets the whole line: for 26 the skull is 26 square, the font is 22 and the
        // name starts at 34.
        var text = UiKit.Localised(group, name, key, height - 4, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        text.outlineWidth = 2f;
        text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(330, height), new Vector2(height + 8, 0), Top_Left);
        return text;
    }

    /// <summary>
    /// Uses the same height and font rule as Boss_Name_Line, so pass both the same height to keep
    /// name and level on one line. The text is plain, not localised, and shows level 1 until the
    /// hud writes another.
    /// </summary>
    static UIText Boss_Level(Transform group, string name, float height)
    {
        var level = UiKit.Text(group, name, "Lv.1", height - 4, UiStyle.Accent, TextAnchor.MiddleRight, bold: true);
        level.outlineWidth = 2f;
        level.gameObject.Rect().SetAnchor(Top_Right, new Vector2(140, height), Vector2.Zero, Top_Right);
        return level;
    }
}
