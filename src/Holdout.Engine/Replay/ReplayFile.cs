/*
 * Loads a replay into memory and validates all of it before a caller gets an object. Load reads
 * the bytes, then the private constructor walks the chunks once, checking each one's length, CRC
 * and content while it fills the frame list, the checkpoints and the results. Frame later returns
 * slices of that same array, so playback copies no payload and meets frames that have already
 * passed the decoder's check.
 */
namespace Holdout.Engine.Replay;

/// <summary>
/// A replay file read whole and checked before anything plays: the magic, the format, every chunk's length and
/// CRC, and every frame's events. Any fault is a <see cref="ReplayFormatException"/> with one line saying where.
/// </summary>
public sealed class ReplayFile
{
    readonly byte[] bytes;
    /// <summary>
    /// Where each frame's payload lies in the byte array: after the kind and length bytes, without
    /// the CRC.
    /// </summary>
    readonly List<(int Offset, int Length)> frames = new();
    /// <summary>
    /// Keyed by how many frames had been read when the checkpoint came, so key 60 is the state
    /// after Frame(59).
    /// </summary>
    readonly Dictionary<int, ulong> checkpoints = new();
    readonly List<ReplayResult> results = new();

    public string Path { get; }
    public ReplayHeader Header { get; }
    public int Frame_Count => frames.Count;

    /// <summary>Whether the run closed the file; false for a run that stopped (a crash) after its last whole frame.</summary>
    public bool Complete { get; }

    /// <summary>The outcomes the game reported, in order.</summary>
    public IReadOnlyList<ReplayResult> Results => results;

    public long Size => bytes.Length;

    ReplayFile(string path, byte[] bytes)
    {
        Path = path;
        this.bytes = bytes;
        // The length is tested first, so the magic slice and the format bytes at 8 and 9 exist.
        if (bytes.Length < ReplayFormat.Magic.Length + 2 || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
            throw new ReplayFormatException("not a Holdout replay file");
        int format = bytes[8] | bytes[9] << 8;
        if (format != ReplayFormat.Format_Version)
            throw new ReplayFormatException($"replay format {format}; this version of Holdout reads format {ReplayFormat.Format_Version}");
        int at = 10;
        ReplayHeader? header = null;
        bool ended = false;
        // A file that stops on a chunk boundary is accepted even without an end record, and
        // Complete is then false. One cut inside a chunk is refused.
        while (at < bytes.Length)
        {
            int start = at;
            if (ended) throw Fault(start, "there are records after the end record");
            byte kind = bytes[at++];
            uint length = 0;
            int shift = 0;
            // Decodes what ReplayBuffer.VarUInt writes: 0xAC, 0x02 gives 0x2C + (2 << 7) = 44 +
            // 256 = 300.
            while (true)
            {
                if (at >= bytes.Length) throw Fault(start, "the file is cut short");
                byte b = bytes[at++];
                length |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
                shift += 7;
                // Shifts 0, 7, 14, 21 and 28 are the five groups a uint can need. C# masks a
                // uint's shift count to five bits, so a sixth group would land on the low bits
                // again.
                if (shift > 28) throw Fault(start, "a record length is damaged");
            }
            int limit = kind == ReplayFormat.Header_Chunk ? ReplayFormat.Max_Header_Bytes : ReplayFormat.Max_Chunk_Bytes;
            // This bound has to come before the next test: with length held to a few megabytes,
            // length + 4 cannot wrap round and the casts to int are exact.
            if (length > limit) throw Fault(start, "a record is longer than any record can be");
            // The 4 is the CRC that follows the payload.
            if (length + 4 > (uint)(bytes.Length - at)) throw Fault(start, "the file is cut short");
            var body = bytes.AsSpan(at, (int)length);
            uint crc = (uint)(bytes[at + length] | bytes[at + length + 1] << 8 | bytes[at + length + 2] << 16 | bytes[at + length + 3] << 24);
            // The sum runs from the kind byte through the payload, so a damaged kind or length is
            // caught too, and nothing in the body is parsed until it matches.
            if (Crc32.Compute(bytes.AsSpan(start, at - start + (int)length)) != crc) throw Fault(start, "a record is damaged (its checksum does not match)");
            if (header == null && kind != ReplayFormat.Header_Chunk) throw Fault(start, "the file does not start with its header");
            // The body parsers know nothing of file positions. Their faults are caught below and
            // thrown again with the chunk's offset and the frame count.
            try
            {
                switch (kind)
                {
                    case ReplayFormat.Header_Chunk:
                        if (header != null) throw new ReplayFormatException("a second header");
                        header = ReplayHeader.Read(body);
                        break;
                    case ReplayFormat.Frame_Chunk:
                        // Checked before it is added, so the list holds only frames that decode to
                        // their end.
                        ReplayFrameDecoder.Check(body);
                        frames.Add((at, (int)length));
                        break;
                    case ReplayFormat.Checkpoint_Chunk:
                        var r = new ReplaySpan(body);
                        uint frame = r.VarUInt();
                        ulong sum = r.UInt64();
                        // A checkpoint must directly follow the frame it describes, before another
                        // frame is added, so its number equals the count so far.
                        if (!r.AtEnd || frame != frames.Count) throw new ReplayFormatException("a checksum record is out of place");
                        checkpoints[(int)frame] = sum;
                        break;
                    case ReplayFormat.Result_Chunk:
                        results.Add(ReplayResult.Read(body));
                        break;
                    case ReplayFormat.End_Chunk:
                        var e = new ReplaySpan(body);
                        if (e.VarUInt() != frames.Count || !e.AtEnd) throw new ReplayFormatException("the end record counts other frames");
                        ended = true;
                        break;
                    default:
                        throw new ReplayFormatException($"a record of unknown kind {kind}");
                }
            }
            catch (ReplayFormatException x)
            {
                throw Fault(start, x.Message);
            }
            at += (int)length + 4;
        }
        Header = header ?? throw new ReplayFormatException("the file has no header");
        Complete = ended;
    }

    ReplayFormatException Fault(int offset, string what) =>
        new($"{what} at byte {offset} (after frame {frames.Count})");

    /// <summary>Reads and checks the file.</summary>
    /// <exception cref="ReplayFormatException">The file is missing, unreadable, too big or damaged.</exception>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            // Asked first, because FileInfo.Exists is false for a folder, which would otherwise be
            // reported as missing.
            if (Directory.Exists(path)) throw new ReplayFormatException("a folder, not a replay file");
            if (!info.Exists) throw new ReplayFormatException("no such file");
            if (info.Length > ReplayFormat.Max_File_Bytes)
                throw new ReplayFormatException($"{info.Length} bytes, more than a replay can be ({ReplayFormat.Max_File_Bytes} at most)");
            // Sharing for writing lets a replay be opened while a recorder still holds it open.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The length is read again: the file may have grown since it was looked at.
            if (stream.Length > ReplayFormat.Max_File_Bytes)
                throw new ReplayFormatException($"more than a replay can be ({ReplayFormat.Max_File_Bytes} bytes at most)");
            bytes = new byte[stream.Length];
            // If the file shrinks meanwhile, this throws EndOfStreamException, an IOException, and
            // so ends as a format fault as well.
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException("cannot be read: " + e.Message);
        }
        return new ReplayFile(System.IO.Path.GetFullPath(path), bytes);
    }

    /// <summary>The payload of frame <paramref name="index"/> (0 is the first).</summary>
    public ReadOnlySpan<byte> Frame(int index) => bytes.AsSpan(frames[index].Offset, frames[index].Length);

    /// <summary>The checksum recorded after frame <paramref name="frame"/> (1 is the first), if one was.</summary>
    public bool Checkpoint(int frame, out ulong sum) => checkpoints.TryGetValue(frame, out sum);
}
