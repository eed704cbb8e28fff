namespace Holdout.Engine.Platform;

/// <summary>The local date and time ("now"), replaceable so that tests can move the wall clock.</summary>
public sealed class WallClock
{
    /// <summary>The clock the game uses; tests build their own instances with a settable source.</summary>
    public static WallClock Shared { get; } = new();

    public Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public WallClock() { }

    public WallClock(Func<DateTime> source) => Source = source;

    /// <summary>The current local date and time.</summary>
    public DateTime Now => Source();
}
