/*
 * Appends values, little-endian where they span bytes, to one array allocated up front. The
 * writers reserve their space through Take, which checks it and moves Length on. Clear only sets
 * Length back to 0, so one buffer can build chunk after chunk, and a span taken from Written
 * earlier will show the new bytes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Holdout.Engine.Replay;

/// <summary>A fixed-capacity byte buffer for building chunks; writing past the end is an error, never a resize.</summary>
public sealed class ReplayBuffer
{
    readonly byte[] bytes;

    public ReplayBuffer(int capacity) => bytes = new byte[capacity];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    Span<byte> Take(int count)
    {
        // Tested before Length moves, so a refused Take leaves Length as it was.
        if (Length + count > bytes.Length) throw new InvalidOperationException("a replay chunk outgrew its buffer");
        var span = bytes.AsSpan(Length, count);
        Length += count;
        return span;
    }

    public void Byte(byte value) => Take(1)[0] = value;

    public void UInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);

    public void UInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);

    public void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), value);

    public void UInt64(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), value);

    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);

    /// <summary>An unsigned integer in seven-bit groups, low first.</summary>
    public void VarUInt(uint value)
    {
        // 300 goes out as 0xAC, 0x02: its low seven bits with the top bit set to say more follows,
        // then the 2 that remains. Zero takes one byte.
        while (value >= 0x80)
        {
            Byte((byte)(value | 0x80));
            value >>= 7;
        }
        Byte((byte)value);
    }

    public void Int32(int value) => UInt32(unchecked((uint)value));

    public void String(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        VarUInt((uint)count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }

    public void Bytes(ReadOnlySpan<byte> value) => value.CopyTo(Take(value.Length));
}
