using Holdout.Engine.Hosting;

namespace Holdout.Engine.Replay;

/// <summary>
/// Plays a recording back through the input's own feed, frame by frame with the recorded times, and compares the
/// game's state after each frame with the recorded check: the first frame that differs stops the playback.
/// </summary>
public sealed class ReplayPlayer
{
    readonly ReplayFile file;
    readonly MouseCoder mouse = new();
    float seconds = float.NaN;
    ushort check;
    int results;

    public ReplayPlayer(ReplayFile file) => this.file = file;

    public ReplayFile File => file;

    /// <summary>The game's state hash; without one no drift is seen.</summary>
    public IReplayState? State { get; set; }

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The run's time so far, as the recording measured it.</summary>
    public double Seconds { get; private set; }

    /// <summary>The first frame whose state differs from the recording (0: none so far).</summary>
    public int Drift_Frame { get; private set; }

    /// <summary>The first reported outcome that differs from the recorded one, in one line; null while they agree.</summary>
    public string? Result_Fault { get; private set; }

    /// <summary>The outcomes the game reported during playback.</summary>
    public List<ReplayResult> Results { get; } = new();

    public bool Finished => Frames >= file.Frame_Count;

    long firstFeed, lastStep;

    /// <summary>Wall-clock seconds from the first frame played to the last: with <see cref="Seconds"/>, the playback's speed.</summary>
    public double Wall_Seconds => (lastStep - firstFeed) / (double)System.Diagnostics.Stopwatch.Frequency;

    /// <summary>Nothing more to play: every frame played, or the state drifted.</summary>
    public bool Stopped => Finished || Drift_Frame > 0;

    /// <summary>Feeds the next frame's screen and input; returns its time. Call between the input's begin and end.</summary>
    public float Feed(GameHost host)
    {
        if (Frames == 0) firstFeed = System.Diagnostics.Stopwatch.GetTimestamp();
        var r = new ReplaySpan(file.Frame(Frames));
        ReplayFrameDecoder.Header(ref r, out float next, out var screen, out check);
        if (!float.IsNaN(next)) seconds = next;
        if (screen.W > 0)
        {
            Screen.SetSize(screen.W, screen.H);
            Screen.dpi = screen.Dpi;
        }
        while (!r.AtEnd) ReplayFrameDecoder.Event(ref r, mouse, host);
        float step = float.IsNaN(seconds) ? 0f : seconds;
        Seconds += step;
        return step;
    }

    /// <summary>The frame was stepped: its state is compared with the recording's.</summary>
    public void EndStep()
    {
        // The state is read before the count moves on: outcomes it reports belong to this frame.
        ulong sum = Drift_Frame > 0 ? 0 : State?.Checksum() ?? 0;
        Frames++;
        lastStep = System.Diagnostics.Stopwatch.GetTimestamp();
        if (State == null || Drift_Frame > 0) return;
        bool same = ReplayChecks.Fold(sum) == check && (!file.Checkpoint(Frames, out ulong recorded) || recorded == sum);
        if (!same) Drift_Frame = Frames;
    }

    /// <summary>An outcome the game reported while playing: it must be the next one recorded, at the same frame.</summary>
    public void Result(IReadOnlyList<KeyValuePair<string, string>> values)
    {
        var replayed = new ReplayResult(Frames + 1, values.ToList());
        Results.Add(replayed);
        if (Result_Fault != null) return;
        if (results >= file.Results.Count)
        {
            Result_Fault = $"frame {replayed.Frame}: a result the recording does not have ({replayed.Describe()})";
            return;
        }
        var expected = file.Results[results++];
        if (expected.Frame != replayed.Frame || !expected.Same_Values(replayed))
            Result_Fault = $"frame {replayed.Frame}: replayed {replayed.Describe()}; recorded at frame {expected.Frame}: {expected.Describe()}";
    }

    /// <summary>After playback: the first recorded outcome that did not come again, or null.</summary>
    public string? Missing_Result() =>
        results < file.Results.Count && Result_Fault == null
            ? $"frame {file.Results[results].Frame}: the recorded result ({file.Results[results].Describe()}) did not come"
            : null;
}
