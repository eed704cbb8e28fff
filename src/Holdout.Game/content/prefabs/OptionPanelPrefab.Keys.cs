using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

public static partial class OptionPanelPrefab
{
    /// <summary>The key button of an action on the keys page.</summary>
    public static string Key_Button(BattleAction action) => "Key_" + action + "_Button";

    const float Key_Gap = 48f;

    /// <summary>The keys page: a note, one row per battle action with its key, the fixed pause key, and "Defaults".</summary>
    static void Build_Keys(Transform page, Transform root, OPTION_UI_Script ui)
    {
        var note = UiKit.Localised(page, "Keys_Note_Text", TEXT_KEY.Keys_Note, 18, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        note.gameObject.Rect().SetAnchor(Top_Left, new Vector2(Window_Size.X - 80, 30), new Vector2(40, -160), new Vector2(0f, 0.5f));

        var size = new Vector2(220, 42);
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var (action, _, _, _, text) = KeyBindings.Actions[i];
            float y = -204f - i * Key_Gap;
            Label(page, "Key_" + action, text, y);
            var button = UiKit.Button(page, Key_Button(action), root, size, -1, ButtonLook.Secondary);
            button.gameObject.Rect().SetAnchor(Top_Right, size, new Vector2(-58, y), new Vector2(1f, 0.5f));
            var key = UiKit.Text(button.transform, "Key_Text", "", 22, UiStyle.Text, bold: true);
            key.gameObject.Rect().Stretch(10, 4, 10, 4);
            ui.Key_Texts.Add(key);
        }

        // Escape is the back key everywhere, so pause keeps it.
        float pauseY = -204f - KeyBindings.Actions.Length * Key_Gap;
        Label(page, "Key_Pause", TEXT_KEY.Action_Pause, pauseY);
        var pause = UiKit.Text(page, "Key_Pause_Text", KeyBindings.Key_Name(KeyCode.Escape), 22, UiStyle.Text_Dim, bold: true);
        pause.gameObject.Rect().SetAnchor(Top_Right, size, new Vector2(-58, pauseY), new Vector2(1f, 0.5f));

        // The mouse buttons keep their actions.
        var mouse = UiKit.Localised(page, "Keys_Mouse_Note_Text", TEXT_KEY.Keys_Mouse_Note, 17, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        mouse.gameObject.Rect().SetAnchor(Top_Left, new Vector2(440, 46), new Vector2(40, pauseY - 54), new Vector2(0f, 0.5f));

        var defaults = UiKit.Button(page, "Key_Defaults_Button", root, new Vector2(220, 46), TEXT_KEY.Key_Defaults, ButtonLook.Secondary);
        defaults.gameObject.Rect().SetAnchor(Top_Right, new Vector2(220, 46), new Vector2(-58, pauseY - 54), new Vector2(1f, 0.5f));
    }
}
