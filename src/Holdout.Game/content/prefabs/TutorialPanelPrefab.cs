using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Content.Ui;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// "8_Tutorial_Prefab/TUTORIAL_UI_GAMEPLAY_Panel": a card near the top with the page's text and "Next_Button",
/// and per page a ring and an arrow on the HUD part it talks about. Only the card takes touches, so the view
/// can be dragged and the HUD buttons pressed while a page is on show. The order is the one the battle expects:
/// view turning, shooting with the spread (both practice pages that move on by themselves), the fire and reload
/// buttons, head shots, items and the goal.
/// </summary>
public static class TutorialPanelPrefab
{
    public const string Path = "8_Tutorial_Prefab/TUTORIAL_UI_GAMEPLAY_Panel";

    /// <summary>The page texts, wait times and advance kinds, in the battle's order.</summary>
    public static readonly (int Text, float Wait, TUTORIAL_NEXT_TYPE Next)[] Pages =
    {
        (TEXT_KEY.Tutorial_Look, 4f, TUTORIAL_NEXT_TYPE.AUTO),
        (TEXT_KEY.Tutorial_Shoot_Button, 5f, TUTORIAL_NEXT_TYPE.AUTO),
        (TEXT_KEY.Tutorial_Fire_Button, 2f, TUTORIAL_NEXT_TYPE.BUTTON),
        (TEXT_KEY.Tutorial_Head_Shot, 1.5f, TUTORIAL_NEXT_TYPE.BUTTON),
        (TEXT_KEY.Tutorial_Items, 1.5f, TUTORIAL_NEXT_TYPE.BUTTON),
        (TEXT_KEY.Tutorial_Goal, 1.5f, TUTORIAL_NEXT_TYPE.BUTTON),
    };

    static readonly Color Mark = UiStyle.Accent;
    const float Arrow_Size = 46f;
    static readonly Vector2 Card_Size = new(560, 172);
    static readonly Vector2 Card_Position = new(0, -128);

    static Transform Card(Transform page)
    {
        var card = UiKit.Window(page, "Card", Card_Size);
        card.gameObject.Rect().SetAnchor(Top, Card_Size, Card_Position, Top);
        return card.transform;
    }

    public static void Register() => Holdout.Engine.Prefabs.Register(Path, Build);

    public static GameObject Build()
    {
        var root = UiKit.Panel_Root("TUTORIAL_UI_GAMEPLAY_Panel");
        var ui = root.AddComponent<TUTORIAL_UI_Script>();

        ui.Tutorial_List_Data = new TUTORIAL_LIST_DATA[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            // A page covers the screen (its pointers sit on the HUD) but only its card takes touches.
            var page = UiKit.Node("Tutorial_Page_" + i, root.transform);
            page.Rect().Stretch();
            Build_Pointers(i, page.transform);
            var card = Card(page.transform);
            var text = UiKit.Localised(card, "Page_Text", Pages[i].Text, 24, UiStyle.Text, bold: true);
            text.gameObject.Rect().Stretch(28, 54, 28, 34);
            ui.Tutorial_List_Data[i] = new TUTORIAL_LIST_DATA { List_OJ = page, Wait_Time = Pages[i].Wait, Next_Type = Pages[i].Next };
        }

        // Shared by every page, over the card's place.
        var common = UiKit.Node("Card_Common", root.transform);
        common.Rect().SetAnchor(Top, Card_Size, Card_Position, Top);
        ui.Page_Number_Text = UiKit.Text(common.transform, "Page_Number_Text", "1 / 6", 18, UiStyle.Text_Dim, TextAnchor.MiddleLeft, bold: true);
        ui.Page_Number_Text.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(90, 26), new Vector2(22, -10), new Vector2(0f, 1f));

        var next = UiKit.Button(common.transform, "Next_Button", root.transform, new Vector2(250, 44), TEXT_KEY.Tap_To_Continue, ButtonLook.Primary);
        next.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(250, 44), new Vector2(0, 12), new Vector2(0.5f, 0f));
        next.transform.Find("Label")!.gameObject.GetComponent<UIText>()!.fontSize = 20;
        ui.Next_Button_OJ = next.gameObject;

        var gauge = UiKit.Gauge(common.transform, "Auto_Gauge", new Vector2(250, 12), UiStyle.Accent);
        gauge.transform.parent!.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(250, 12), new Vector2(0, 26), new Vector2(0.5f, 0f));
        ui.Auto_Gauge_Img = gauge;
        return root;
    }

    static void Build_Pointers(int page, Transform parent)
    {
        switch (page)
        {
            case 0:
                // The left half, where a drag turns the view.
                var half = UiKit.Image(parent, "Drag_Area", Mark.WithAlpha(0.10f), "select_frame");
                half.color = Mark.WithAlpha(0.55f);
                half.gameObject.Rect().SetAnchor(new Vector2(0.25f, 0.5f), new Vector2(560, 300), new Vector2(0, -70), Centre);
                Arrow(parent, new Vector2(0.25f, 0.5f), new Vector2(-110, -70), 180f);
                Arrow(parent, new Vector2(0.25f, 0.5f), new Vector2(110, -70), 0f);
                break;
            case 1:
                Ring(parent, Centre, Vector2.Zero, 96);
                Hud_Button_Pointer(parent, "Shot_Button", -45f);
                break;
            case 2:
                Hud_Button_Pointer(parent, "Shot_Button", -45f);
                Hud_Button_Pointer(parent, "Reload_Button", -45f);
                break;
            case 3:
                Ring(parent, Centre, Vector2.Zero, 96);
                var skull = UiKit.Image(parent, "Head_Icon", Color.White, "icon_skull");
                skull.preserveAspect = true;
                skull.gameObject.Rect().SetAnchor(Centre, new Vector2(54, 54), new Vector2(96, 0), Centre);
                break;
            case 4:
                Hud_Button_Pointer(parent, "Granade_Button", 0f);
                break;
            case 5:
                Ring(parent, Top, new Vector2(0, -42), new Vector2(390, 72));
                Arrow(parent, Top, new Vector2(-240, -42), 0f);
                break;
        }
    }

    /// <summary>A ring on a battle button and an arrow before it pointing at it in the given direction (degrees, 0 = right, 90 = up).</summary>
    static void Hud_Button_Pointer(Transform parent, string button, float angle)
    {
        var (_, _, _, position, size) = Array.Find(BattleHud.Buttons, b => b.Button == button);
        Ring(parent, Bottom_Right, position, size + 22);
        var along = new Vector2(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f));
        // Just outside the ring, clear of the neighbouring buttons.
        Arrow(parent, Bottom_Right, position - along * (size * 0.5f + 30), angle);
    }

    static void Ring(Transform parent, Vector2 anchor, Vector2 position, float size) =>
        Ring(parent, anchor, position, new Vector2(size, size));

    static void Ring(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var ring = UiKit.Image(parent, "Ring", Mark, "select_frame");
        ring.gameObject.Rect().SetAnchor(anchor, size, position, Centre);
    }

    static void Arrow(Transform parent, Vector2 anchor, Vector2 position, float angle)
    {
        var arrow = UiKit.Image(parent, "Arrow", Mark, "icon_play");
        arrow.preserveAspect = true;
        var rect = arrow.gameObject.Rect();
        rect.SetAnchor(anchor, new Vector2(Arrow_Size, Arrow_Size), position, Centre);
        rect.localEulerAngles = new Vector3(0f, 0f, angle);
    }
}
