namespace Holdout.Engine.Replay;

/// <summary>The run's recorder or player, for the game to report outcomes to; both null in an ordinary run.</summary>
public static class ReplaySession
{
    public static ReplayRecorder? Recorder { get; set; }
    public static ReplayPlayer? Player { get; set; }

    /// <summary>The pace of a replay watched in the window (for its overlay); null otherwise.</summary>
    public static ReplayWatch? Watch { get; set; }

    /// <summary>Whether this run plays a recording back (the game then writes nothing of its own elsewhere).</summary>
    public static bool Playing => Player != null;

    /// <summary>An outcome of the run (a battle's end): recorded, or compared with the recording.</summary>
    public static void Report(IReadOnlyList<KeyValuePair<string, string>> values)
    {
        Debug.Log("replay result: " + string.Join(" ", values.Select(v => v.Key + "=" + v.Value)));
        Recorder?.Result(values);
        Player?.Result(values);
    }
}
