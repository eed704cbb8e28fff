using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Hud;

public static partial class BattleHud
{
    const float Hint_Width = 88f, Hint_Height = 40f, Hint_Gap = 4f;

    /// <summary>
    /// The compact row of key hints (icon and key) along the bottom edge, right of the weapon panel, that stands in
    /// for the touch buttons in mouse look and while a gamepad is in use, so the lower right of the view stays clear.
    /// </summary>
    static void Build_Hint_Row(Transform root, BattleKeyHints hints)
    {
        int count = Buttons.Length + 1;
        var row = UiKit.Node("Key_Hint_Row_OJ", root);
        row.Rect().SetAnchor(Bottom_Left, new Vector2(count * (Hint_Width + Hint_Gap) - Hint_Gap, Hint_Height), new Vector2(312, 20));
        for (int i = 0; i < count; i++)
        {
            bool pause = i == Buttons.Length;
            BattleAction? action = pause ? null : Buttons[i].Action;
            var item = UiKit.Picture(row.transform, "Hint_" + (action?.ToString() ?? "Pause"), UiStyle.Panel_Sprite, UiStyle.Panel, 0.78f);
            item.gameObject.Rect().SetAnchor(Bottom_Left, new Vector2(Hint_Width, Hint_Height), new Vector2(i * (Hint_Width + Hint_Gap), 0));
            var icon = UiKit.Image(item.transform, "Icon", Color.White, pause ? "icon_pause" : Buttons[i].Icon);
            icon.gameObject.Rect().SetAnchor(Left, new Vector2(28, 28), new Vector2(6, 0), Left);
            icon.preserveAspect = true;
            var key = UiKit.Text(item.transform, "Key", Hint_Label(action), 16, UiStyle.Text, bold: true);
            key.wrap = false;
            key.gameObject.Rect().SetAnchor(Right, new Vector2(Hint_Width - 40, Hint_Height - 8), new Vector2(-4, 0), Right);
            hints.Row_Labels.Add((action, key));
            if (action == BattleAction.Auto_Fire) hints.Auto_Fire_Hint = item;
        }
        hints.Hint_Row = row;
        row.SetActive(false);
    }
}
