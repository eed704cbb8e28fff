using Holdout.Engine;

namespace Holdout.Game.Platform;

/// <summary>The short names printed on a standard gamepad's buttons, as the screen shows them in key badges.</summary>
public static class PadButtonLabel
{
    public static string Name(PadButton button) => button switch
    {
        PadButton.A => "A",
        PadButton.B => "B",
        PadButton.X => "X",
        PadButton.Y => "Y",
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Back => "Back",
        PadButton.Start => "Start",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        PadButton.DpadUp => "Up",
        PadButton.DpadDown => "Down",
        PadButton.DpadLeft => "Left",
        PadButton.DpadRight => "Right",
        _ => button.ToString(),
    };

    /// <summary>The button of a printed name or of its engine name, in any case; null for none.</summary>
    public static PadButton? Parse(string name)
    {
        for (var b = (PadButton)0; b < PadButton.Count; b++)
            if (string.Equals(Name(b), name, StringComparison.OrdinalIgnoreCase) ||
                string.Equals(b.ToString(), name, StringComparison.OrdinalIgnoreCase))
                return b;
        return null;
    }
}
