using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Platform;

namespace Holdout.Game.Content.Hud;

/// <summary>
/// Keeps the battle's keys and their labels in step with the player's key table, and swaps the big touch buttons
/// for the compact hint row in mouse look and while a gamepad is in use (drag mode keeps the buttons). Hidden
/// buttons stay live, so their keys still press them.
/// </summary>
public sealed class BattleKeyHints : Behaviour
{
    public DesktopControls? Controls;
    public GameObject? Hint_Row;
    public Image? Auto_Fire_Hint;
    public readonly List<CanvasGroup> Touch_Groups = new();
    /// <summary>The badges on the buttons.</summary>
    public readonly List<(BattleAction? Action, UIText Text)> Labels = new();
    /// <summary>The keys of the hint row.</summary>
    public readonly List<(BattleAction? Action, UIText Text)> Row_Labels = new();

    int boundVersion = -1;
    bool? labelledForPad;
    bool? compactShown;

    GAME_UI_Script? hud;

    protected override void Awake() => hud = GetComponent<GAME_UI_Script>();

    /// <summary>
    /// The hint row shows instead of the touch buttons; not on the tutorial, whose pages point at the buttons.
    /// </summary>
    public bool Compact_Wanted() =>
        (Link_Script.i.Option_Mouse_Look || Input.gamepadInUse)
        && hud?.GamePlay_Script is not { GamePlay_State: (int)GAMEPLAY_STATE.GAME_TUTORIAL };

    protected override void Update()
    {
        var hub = Link_Script.i;
        int version = hub.Option_Keys.Version;
        if (version != boundVersion && Controls != null) BattleHud.Bind_Action_Keys(Controls);
        if (version != boundVersion || labelledForPad != Input.gamepadInUse)
        {
            boundVersion = version;
            labelledForPad = Input.gamepadInUse;
            Relabel();
        }

        bool compact = Compact_Wanted();
        if (compact != compactShown)
        {
            compactShown = compact;
            foreach (var group in Touch_Groups)
            {
                group.alpha = compact ? 0f : 1f;
                group.blocksRaycasts = !compact;
            }
            Hint_Row?.SetActive(compact);
        }
        if (Auto_Fire_Hint != null) Auto_Fire_Hint.color = hub.Auto_Shot_Check ? UiStyle.Accent : UiStyle.Panel_Tint.WithAlpha(0.78f);
    }

    void Relabel()
    {
        foreach (var (action, text) in Labels)
        {
            var label = BattleHud.Hint_Label(action);
            if (text.text == label) continue;
            text.text = label;
            if (text.transform.parent is RectTransform badge)
                badge.sizeDelta = new System.Numerics.Vector2(BattleHud.Badge_Width(label), badge.sizeDelta.Y);
        }
        foreach (var (action, text) in Row_Labels) text.text = BattleHud.Hint_Label(action);
    }
}
