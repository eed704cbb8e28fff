using System.Buffers.Binary;
using System.Text;

namespace Holdout.Engine.Replay;

/// <summary>Reads a chunk's payload; every length is checked against what is left, nothing is trusted.</summary>
public ref struct ReplaySpan
{
    readonly ReadOnlySpan<byte> bytes;
    int position;

    public ReplaySpan(ReadOnlySpan<byte> bytes)
    {
        this.bytes = bytes;
        position = 0;
    }

    public readonly bool AtEnd => position >= bytes.Length;

    public readonly int Position => position;

    ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > bytes.Length - position) throw new ReplayFormatException("a record ends early");
        var span = bytes.Slice(position, count);
        position += count;
        return span;
    }

    public byte Byte() => Take(1)[0];

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int Int32() => unchecked((int)UInt32());

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public uint VarUInt()
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte();
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new ReplayFormatException("a number is too long");
    }

    /// <summary>A count that must fit in what is left, at <paramref name="minBytesEach"/> bytes an item at least.</summary>
    public int Count(int minBytesEach)
    {
        uint count = VarUInt();
        if (count > (uint)(bytes.Length - position) / (uint)Math.Max(1, minBytesEach))
            throw new ReplayFormatException("a count is larger than its record");
        return (int)count;
    }

    public string String()
    {
        var span = Take(Count(1));
        try
        {
            return new UTF8Encoding(false, true).GetString(span);
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException("a text is not UTF-8");
        }
    }
}
