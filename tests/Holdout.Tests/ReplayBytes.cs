using System.Buffers.Binary;
using Holdout.Engine.Replay;

namespace Holdout.Tests;

/// <summary>
/// A replay file's chunks as a test edits them: one payload changed and its CRC made right again, so the file
/// is whole and only its content differs (as a recording of another run would).
/// </summary>
public sealed class ReplayBytes
{
    public sealed record Chunk(byte Kind, byte[] Payload);

    public List<Chunk> Chunks { get; } = new();
    readonly byte[] start;

    public ReplayBytes(byte[] file)
    {
        start = file[..10];
        int at = 10;
        while (at < file.Length)
        {
            byte kind = file[at++];
            int length = 0, shift = 0;
            while (true)
            {
                byte b = file[at++];
                length |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
                shift += 7;
            }
            Chunks.Add(new Chunk(kind, file[at..(at + length)]));
            at += length + 4;
        }
    }

    public IEnumerable<(int Frame, Chunk Chunk)> Frames()
    {
        int frame = 0;
        foreach (var c in Chunks)
            if (c.Kind == ReplayFormat.Frame_Chunk) yield return (++frame, c);
    }

    public byte[] ToArray()
    {
        var output = new List<byte>(start);
        foreach (var c in Chunks)
        {
            var head = new List<byte> { c.Kind };
            uint n = (uint)c.Payload.Length;
            while (n >= 0x80) { head.Add((byte)(n | 0x80)); n >>= 7; }
            head.Add((byte)n);
            var whole = head.Concat(c.Payload).ToArray();
            var crc = new byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(crc, Crc32.Compute(whole));
            output.AddRange(whole);
            output.AddRange(crc);
        }
        return output.ToArray();
    }

    /// <summary>
    /// The first mouse move at or after frame <paramref name="from"/> made while the left button (finger 0) is held
    /// — a drag of the view — gets its x moved by <paramref name="dx"/>. Returns the frame changed.
    /// </summary>
    public int Move_Mouse_X(int from, float dx)
    {
        bool held = false;
        foreach (var (frame, c) in Frames())
        {
            var p = c.Payload;
            int at = 1;
            if ((p[0] & 1) != 0) at += 4;
            if ((p[0] & 2) != 0)
            {
                while ((p[at] & 0x80) != 0) at++;
                at++;
                while ((p[at] & 0x80) != 0) at++;
                at += 1 + 4;
            }
            at += 2;
            while (at < p.Length)
            {
                byte kind = p[at++];
                switch (kind)
                {
                    case 1: at += 2; break;
                    case 2:
                        if ((p[at] & 0x7F) == 0) held = (p[at] & 0x80) != 0;
                        at += 1;
                        break;
                    case 3:
                        byte mask = p[at];
                        if (held && frame >= from && (mask & 1) != 0)
                        {
                            float x = BinaryPrimitives.ReadSingleLittleEndian(p.AsSpan(at + 1));
                            BinaryPrimitives.WriteSingleLittleEndian(p.AsSpan(at + 1), x + dx);
                            return frame;
                        }
                        at += 1 + 4 * int.PopCount(mask);
                        break;
                    case 4: at += 9; break;
                    case 5: at += 1; break;
                    case 6: at += 5; break;
                    case 7: held = false; break;
                    case 8: at += 1; break;
                    default: throw new InvalidOperationException("unknown event " + kind);
                }
            }
        }
        throw new InvalidOperationException("no drag after frame " + from);
    }
}
