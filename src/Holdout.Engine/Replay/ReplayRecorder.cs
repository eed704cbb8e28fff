using System.Numerics;

namespace Holdout.Engine.Replay;

/// <summary>
/// Writes a run as it goes: every input change each frame received, the frame's time, a state check each frame
/// and a full checksum each second, and the outcomes the game reports. Each chunk goes to the file as soon as it
/// is complete, so a crash keeps everything up to the last frame. Nothing is allocated per frame.
/// </summary>
public sealed class ReplayRecorder : IInputTap, IDisposable
{
    readonly FileStream file;
    readonly ReplayBuffer events = new(ReplayFormat.Max_Chunk_Bytes - 64);
    readonly ReplayBuffer payload = new(ReplayFormat.Max_Chunk_Bytes);
    readonly ReplayBuffer chunk = new(ReplayFormat.Max_Chunk_Bytes + 16);
    readonly MouseCoder mouse = new();
    float lastSeconds = float.NaN;
    float frameSeconds;
    int screenWidth = -1, screenHeight = -1;
    float screenDpi = -1f;
    bool finished;
    bool stepping;

    public string Path { get; }

    public ReplayHeader Header { get; }

    /// <summary>The game's state hash; without one every check is zero.</summary>
    public IReplayState? State { get; set; }

    /// <summary>Time spent closing frames (the state hash and the writes), in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
    public long Cost_Ticks { get; private set; }

    /// <summary>Bytes written so far.</summary>
    public long Bytes => file.Position;

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The run's time so far: the sum of the frames' times as the host measured them.</summary>
    public double Seconds { get; private set; }

    /// <summary>Creates (or replaces) the file and writes the header.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written.</exception>
    public ReplayRecorder(string path, ReplayHeader header)
    {
        Header = header;
        Path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // No buffer: each chunk is one write, in the file (the system's cache) as soon as it is made.
        file = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var start = new ReplayBuffer(16);
        start.Bytes(ReplayFormat.Magic);
        start.UInt16(ReplayFormat.Format_Version);
        file.Write(start.Written);
        var head = new ReplayBuffer(Math.Min(header.Size_Hint(), ReplayFormat.Max_Header_Bytes));
        header.Write(head);
        WriteChunk(ReplayFormat.Header_Chunk, head.Written);
    }

    void WriteChunk(byte kind, ReadOnlySpan<byte> body)
    {
        if (finished) return;
        var c = body.Length <= ReplayFormat.Max_Chunk_Bytes ? chunk : new ReplayBuffer(body.Length + 16);
        c.Clear();
        c.Byte(kind);
        c.VarUInt((uint)body.Length);
        c.Bytes(body);
        c.UInt32(Crc32.Compute(c.Written));
        file.Write(c.Written);
    }

    /// <summary>The host's time for the coming frame, taken after its input was fed.</summary>
    public void BeginStep(float seconds)
    {
        stepping = true;
        frameSeconds = seconds;
        Seconds += seconds;
    }

    /// <summary>The frame has been stepped: its record goes out, with a full checksum once a second.</summary>
    public void EndStep()
    {
        // Begun during a frame's step (a battle's start): the first frame recorded is the next whole one.
        if (!stepping) return;
        stepping = false;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Close_Frame();
        }
        finally
        {
            Cost_Ticks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
        }
    }

    void Close_Frame()
    {
        ulong sum = State?.Checksum() ?? 0;
        payload.Clear();
        byte flags = 0;
        if (BitConverter.SingleToInt32Bits(frameSeconds) != BitConverter.SingleToInt32Bits(lastSeconds)) flags |= ReplayFormat.Frame_New_Seconds;
        bool screen = Screen.width != screenWidth || Screen.height != screenHeight || Screen.dpi != screenDpi;
        if (screen) flags |= ReplayFormat.Frame_Screen;
        payload.Byte(flags);
        if ((flags & ReplayFormat.Frame_New_Seconds) != 0) payload.Float(frameSeconds);
        if (screen)
        {
            screenWidth = Screen.width;
            screenHeight = Screen.height;
            screenDpi = Screen.dpi;
            payload.VarUInt((uint)screenWidth);
            payload.VarUInt((uint)screenHeight);
            payload.Float(screenDpi);
        }
        lastSeconds = frameSeconds;
        payload.UInt16(ReplayChecks.Fold(sum));
        payload.Bytes(events.Written);
        events.Clear();
        WriteChunk(ReplayFormat.Frame_Chunk, payload.Written);
        Frames++;
        if (Frames % ReplayFormat.Checkpoint_Frames != 0) return;
        payload.Clear();
        payload.VarUInt((uint)Frames);
        payload.UInt64(sum);
        WriteChunk(ReplayFormat.Checkpoint_Chunk, payload.Written);
    }

    /// <summary>An outcome of the run (a battle's result), kept with the frame it came in.</summary>
    public void Result(IReadOnlyList<KeyValuePair<string, string>> values)
    {
        var body = new ReplayBuffer(ReplayFormat.Max_Chunk_Bytes);
        // The frame being stepped is the one after those written.
        new ReplayResult(Frames + 1, values).Write(body);
        WriteChunk(ReplayFormat.Result_Chunk, body.Written);
    }

    /// <summary>The window lost or regained the focus.</summary>
    public void Focus(bool focused)
    {
        events.Byte((byte)ReplayEventKind.Focus);
        events.Byte(focused ? (byte)1 : (byte)0);
    }

    public void Key(KeyCode key, bool held)
    {
        events.Byte((byte)ReplayEventKind.Key);
        events.UInt16((ushort)((int)key | (held ? 0x8000 : 0)));
    }

    public void MouseButton(int button, bool held)
    {
        events.Byte((byte)ReplayEventKind.MouseButton);
        events.Byte((byte)(button | (held ? 0x80 : 0)));
    }

    public void Mouse(Vector2 position, Vector2 delta, float scroll)
    {
        events.Byte((byte)ReplayEventKind.Mouse);
        mouse.Write(events, position, delta, scroll);
    }

    public void Finger(int fingerId, Vector2 position, bool held)
    {
        events.Byte((byte)ReplayEventKind.Finger);
        events.Byte((byte)(fingerId | (held ? 0x80 : 0)));
        events.Float(position.X);
        events.Float(position.Y);
    }

    public void PadButton(PadButton button, bool held)
    {
        events.Byte((byte)ReplayEventKind.PadButton);
        events.Byte((byte)((int)button | (held ? 0x80 : 0)));
    }

    public void PadAxis(PadAxis axis, float value)
    {
        events.Byte((byte)ReplayEventKind.PadAxis);
        events.Byte((byte)axis);
        events.Float(value);
    }

    public void Reset() => events.Byte((byte)ReplayEventKind.Reset);

    /// <summary>Marks the run's end, so a reader knows the file is whole.</summary>
    public void Finish()
    {
        if (finished) return;
        payload.Clear();
        payload.VarUInt((uint)Frames);
        WriteChunk(ReplayFormat.End_Chunk, payload.Written);
        finished = true;
    }

    public void Dispose()
    {
        Finish();
        file.Dispose();
    }
}
