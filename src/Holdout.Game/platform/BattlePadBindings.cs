using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Platform;

/// <summary>
/// The gamepad's stand-ins for the battle buttons: the triggers fire and zoom, the face buttons and bumpers
/// do the rest. The right stick turns the view, Start pauses and B is the back key, outside this table.
/// </summary>
public static class BattlePadBindings
{
    public static readonly (PadButton Pad, string Button)[] Buttons =
    {
        (PadButton.RightTrigger, "Shot_Button"),
        (PadButton.LeftTrigger, "Zoom_Button"),
        (PadButton.X, "Reload_Button"),
        (PadButton.RightBumper, "Granade_Button"),
        (PadButton.Y, "GunChange_Button"),
        (PadButton.LeftBumper, "Auto_Shot_Button"),
    };

    /// <summary>The pad button that pauses the battle (the HUD's "Option_Button").</summary>
    public const PadButton Pause = Battle.GAMEPLAY_Script.Pause_Pad_Button;

    /// <summary>The pad's name for an on-screen button of the battle, or null when the pad has none for it.</summary>
    public static string? Label_For(string buttonName)
    {
        if (buttonName == "Option_Button") return PadButtonLabel.Name(Pause);
        foreach (var (pad, button) in Buttons)
            if (button == buttonName) return PadButtonLabel.Name(pad);
        return null;
    }

    /// <summary>The pad's name for a battle action's button (null: the pause), as badges and hints show it.</summary>
    public static string Label_For(BattleAction? action)
    {
        if (action is not { } a) return PadButtonLabel.Name(Pause);
        foreach (var (act, button, _, _, _) in KeyBindings.Actions)
            if (act == a) return Label_For(button) ?? "";
        return "";
    }

    /// <summary>Every pad binding of the battle on a panel's controls.</summary>
    public static DesktopControls Bind_All(DesktopControls controls)
    {
        foreach (var (pad, button) in Buttons) controls.Bind_Pad(pad, button);
        return controls;
    }
}
