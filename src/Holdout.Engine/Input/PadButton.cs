namespace Holdout.Engine;

/// <summary>The buttons of a standard gamepad, named by position (A is the bottom face button).</summary>
public enum PadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    /// <summary>A trigger pulled past half way counts as pressed.</summary>
    LeftTrigger, RightTrigger,
    Back, Start,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    Count,
}
