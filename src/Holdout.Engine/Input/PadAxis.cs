namespace Holdout.Engine;

/// <summary>The analogue inputs of a gamepad: sticks from −1 to 1 (y up), triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
    Count,
}
