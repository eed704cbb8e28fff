namespace Holdout.Engine.Tweening;

/// <summary>How a tween repeats after a cycle. The numbers are stable so that an int setting can carry a loop kind.</summary>
public enum LoopType
{
    /// <summary>Plays one cycle and completes.</summary>
    None = 0,

    /// <summary>Each cycle restarts from the start value; time past a cycle's end carries into the next one.</summary>
    Loop = 1,

    /// <summary>Cycles alternate direction: start → end, then end → start, and so on.</summary>
    PingPong = 2,
}
