using Holdout.Engine.Platform;

namespace Holdout.Engine.Replay;

/// <summary>
/// The run's recorder or player, read by the host every frame: a recording or a playback can begin between two
/// frames (a battle's start) as well as before the first. While one is on, the wall and monotonic clocks follow
/// its time from the recorded start, so timers and dates read the same in the recording and in its playback.
/// </summary>
public static class ReplaySession
{
    static ReplayRecorder? s_Recorder;
    static ReplayPlayer? s_Player;
    static Func<DateTime>? s_Wall;
    static Func<long>? s_Monotonic;

    /// <summary>The build that records: a replay from another is refused.</summary>
    public static string Game_Version { get; set; } = "0";

    public static ReplayRecorder? Recorder
    {
        get => s_Recorder;
        set
        {
            s_Recorder = value;
            Input.Tap = value;
            if (value != null) Follow_Clocks(value.Header, () => value.Seconds);
            else if (s_Player == null) Restore_Clocks();
        }
    }

    public static ReplayPlayer? Player
    {
        get => s_Player;
        set
        {
            s_Player = value;
            if (value != null) Follow_Clocks(value.File.Header, () => value.Seconds);
            else if (s_Recorder == null) Restore_Clocks();
        }
    }

    /// <summary>A playback waiting for the point its recording began (a battle's start); see <see cref="Begin_Pending"/>.</summary>
    public static ReplayPlayer? Pending { get; set; }

    /// <summary>The pace of a replay watched in the window (for its overlay); null otherwise.</summary>
    public static ReplayWatch? Watch { get; set; }

    /// <summary>Whether this run plays a recording back, or waits to.</summary>
    public static bool Playing => s_Player != null || Pending != null;

    /// <summary>The waiting playback starts with the next frame: the generator takes the recorded seed.</summary>
    public static void Begin_Pending()
    {
        if (Pending is not { } player) return;
        Pending = null;
        Rand.Seed(player.File.Header.Seed);
        World.ResetFixedClock();
        Restore_Clock(player.File.Header);
        Player = player;
    }

    /// <summary>A recording that begins now, not at the run's first frame: same seed and fixed-step phase as its playback will have.</summary>
    public static void Begin_Recording(ReplayRecorder recorder)
    {
        Rand.Seed(recorder.Header.Seed);
        World.ResetFixedClock();
        Recorder = recorder;
    }

    /// <summary>
    /// The game clock as it stands, for the header of a recording begun mid-run: its playback starts from the
    /// same times, since a comparison with an absolute time can come out otherwise at another hour.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, string>> Clock_Options()
    {
        yield return new("clock.time", Bits(Time.time));
        yield return new("clock.unscaled", Bits(Time.unscaledTime));
        yield return new("clock.frame", Time.frameCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return new("clock.scale", Bits(Time.timeScale));
    }

    static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("X8", System.Globalization.CultureInfo.InvariantCulture);

    static float? Float(string? bits) =>
        int.TryParse(bits, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out int v)
        && BitConverter.Int32BitsToSingle(v) is var f && float.IsFinite(f) ? f : null;

    static void Restore_Clock(ReplayHeader header)
    {
        if (Float(header.Option("clock.time")) is not { } time || Float(header.Option("clock.unscaled")) is not { } unscaled ||
            Float(header.Option("clock.scale")) is not { } scale ||
            !int.TryParse(header.Option("clock.frame"), System.Globalization.CultureInfo.InvariantCulture, out int frame)) return;
        Time.Restore(time, unscaled, frame, scale);
    }

    /// <summary>An outcome of the run (a battle's end): recorded, or compared with the recording.</summary>
    public static void Report(IReadOnlyList<KeyValuePair<string, string>> values)
    {
        Debug.Log("replay result: " + string.Join(" ", values.Select(v => v.Key + "=" + v.Value)));
        s_Recorder?.Result(values);
        s_Player?.Result(values);
    }

    /// <summary>Ends whatever is on and gives the clocks back (tests, the run's end).</summary>
    public static void Clear()
    {
        Recorder = null;
        Player = null;
        Pending = null;
        Watch = null;
    }

    static void Follow_Clocks(ReplayHeader header, Func<double> seconds)
    {
        s_Wall ??= WallClock.Shared.Source;
        s_Monotonic ??= MonotonicClock.Shared.Source;
        var wall = new DateTime(header.Start_Wall_Ticks, DateTimeKind.Local);
        long monotonic = header.Start_Monotonic_Ms;
        WallClock.Shared.Source = () => wall.AddTicks((long)(seconds() * TimeSpan.TicksPerSecond));
        MonotonicClock.Shared.Source = () => monotonic + (long)(seconds() * 1000.0);
    }

    static void Restore_Clocks()
    {
        if (s_Wall != null) WallClock.Shared.Source = s_Wall;
        if (s_Monotonic != null) MonotonicClock.Shared.Source = s_Monotonic;
        s_Wall = null;
        s_Monotonic = null;
    }
}
