using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Battle;

/// <summary>
/// The keys page: a click on an action's key asks for a key, and the next key pressed becomes the action's (one another
/// action held is swapped onto the old key); Escape cancels the prompt; "Defaults" restores the first keys. Saved at once.
/// </summary>
public sealed partial class OPTION_UI_Script
{
    /// <summary>The key texts of the actions, in the order of <see cref="KeyBindings.Actions"/>.</summary>
    public readonly List<UIText> Key_Texts = new();

    /// <summary>The action waiting for its new key, or null.</summary>
    public BattleAction? Key_Capture_Action { get; private set; }

    void Key_UI_Init()
    {
        var keys = Link_Script.i.Option_Keys;
        for (int i = 0; i < Key_Texts.Count && i < KeyBindings.Actions.Length; i++)
        {
            var action = KeyBindings.Actions[i].Action;
            bool waiting = Key_Capture_Action == action;
            Key_Texts[i].text = waiting ? Link_Script.i.Text_Data(TEXT_KEY.Press_A_Key) : KeyBindings.Key_Name(keys.Key(action));
            Key_Texts[i].color = waiting ? UiStyle.Accent : UiStyle.Text;
        }
    }

    bool Key_Button_Up_Event(string Button_OJ_Name)
    {
        if (Button_OJ_Name == "Key_Defaults_Button")
        {
            Key_Capture_Action = null;
            Link_Script.i.Option_Keys.Reset_Defaults();
            Link_Script.i.Option_Data_Save();
            Key_UI_Init();
            return true;
        }
        foreach (var (action, _, _, _, _) in KeyBindings.Actions)
        {
            if (Content.Prefabs.OptionPanelPrefab.Key_Button(action) != Button_OJ_Name) continue;
            Key_Capture_Action = action;
            Key_UI_Init();
            return true;
        }
        // Any other button lets a waiting prompt go.
        Key_Capture_Cancel();
        return false;
    }

    void Key_Capture_Cancel()
    {
        if (Key_Capture_Action == null) return;
        Key_Capture_Action = null;
        Key_UI_Init();
    }

    /// <summary>While a prompt waits, takes this frame's key; true when the frame's keys were the prompt's.</summary>
    bool Key_Capture_Operation()
    {
        if (Key_Capture_Action is not { } action) return false;
        if (Input.BackKeyDown)
        {
            Key_Capture_Cancel();
            return true;
        }
        for (var key = KeyCode.None + 1; key < KeyCode.Count; key++)
        {
            if (!Input.GetKeyDown(key) || !KeyBindings.Bindable(key)) continue;
            Key_Capture_Action = null;
            var hub = Link_Script.i;
            hub.Option_Keys.Assign(action, key);
            hub.Option_Data_Save();
            Key_UI_Init();
            break;
        }
        return true;
    }
}
