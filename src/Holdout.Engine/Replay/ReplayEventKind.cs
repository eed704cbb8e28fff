namespace Holdout.Engine.Replay;

/// <summary>The kinds of input event a frame record holds, in the order the frame received them.</summary>
public enum ReplayEventKind : byte
{
    Key = 1,
    MouseButton = 2,
    Mouse = 3,
    Finger = 4,
    PadButton = 5,
    PadAxis = 6,
    Reset = 7,
    Focus = 8,
}
