using System.Numerics;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Data;

public class ByteDataTests
{
    [Fact]
    public void A_header_gap_puts_the_cursor_after_it()
    {
        var buffer = new ByteData(10, 4);
        Assert.Equal(4, buffer.DataIndex);

        buffer.InPutByte(1);

        Assert.Equal(new byte[] { 1, 0, 0, 0 }, buffer.data[4..8]);
        Assert.Equal(8, buffer.GetTrimByteData().Length);
    }

    [Fact]
    public void A_string_is_its_byte_count_then_its_utf8_bytes()
    {
        var buffer = new ByteData(16, 0);
        buffer.InPutByte("abc");
        buffer.InPutByte("");

        Assert.Equal(new byte[] { 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c', 0, 0, 0, 0 }, buffer.GetTrimByteData());

        var reader = new ByteData(buffer.GetTrimByteData());
        Assert.Equal("abc", reader.Getstring());
        Assert.Equal(7, reader.DataIndex);
        Assert.Equal("", reader.Getstring());
        Assert.Equal(11, reader.DataIndex);
    }

    [Fact]
    public void Every_value_type_reads_back_in_order_little_endian()
    {
        var buffer = new ByteData(128, 0);
        buffer.InPutByte(true);
        buffer.InPutByte((byte)200);
        buffer.InPutByte((short)-2);
        buffer.InPutByte((ushort)65000);
        buffer.InPutByte(-123456);
        buffer.InPutByte(4000000000u);
        buffer.InPutByte(1.5f);
        buffer.InPutByte(-9_000_000_000L);
        buffer.InPutByte(Math.PI);
        buffer.InPutByte("좀비");
        buffer.InPutByte(new Vector3(1, -2, 3.5f));
        buffer.InPutByte(new byte[] { 9, 8, 7 });

        Assert.Equal(new byte[] { 0xFE, 0xFF }, buffer.data[2..4]);
        Assert.Equal(1 + 1 + 2 + 2 + 4 + 4 + 4 + 8 + 8 + (4 + 6) + 12 + (2 + 3), buffer.DataIndex);

        var r = new ByteData(buffer.GetTrimByteData());
        Assert.True(r.Getbool());
        Assert.Equal(200, r.Getbyte());
        Assert.Equal(-2, r.Getshort());
        Assert.Equal(65000, r.Getushort());
        Assert.Equal(-123456, r.Getint());
        Assert.Equal(4000000000u, r.Getuint());
        Assert.Equal(1.5f, r.Getfloat());
        Assert.Equal(-9_000_000_000L, r.Getlong());
        Assert.Equal(Math.PI, r.Getdouble());
        Assert.Equal("좀비", r.Getstring());
        Assert.Equal(new Vector3(1, -2, 3.5f), r.GetVector3());
        Assert.Equal(new byte[] { 9, 8, 7 }, r.GetBytes());
        Assert.Equal(r.data.Length, r.DataIndex);
    }

    [Fact]
    public void Any_non_zero_byte_reads_as_true()
    {
        Assert.True(new ByteData(new byte[] { 7 }).Getbool());
        Assert.False(new ByteData(new byte[] { 0 }).Getbool());
    }

    [Fact]
    public void A_nested_record_is_a_new_buffer_with_its_cursor_at_zero()
    {
        var inner = new ByteData(8, 0);
        inner.InPutByte(42);
        var outer = new ByteData(16, 0);
        outer.InPutByte(inner.GetTrimByteData());

        var nested = new ByteData(outer.GetTrimByteData()).GetByteArray();

        Assert.Equal(0, nested.DataIndex);
        Assert.Equal(42, nested.Getint());
    }

    [Fact]
    public void Static_forms_share_the_layout_and_frame_packets_with_a_length()
    {
        var bytes = new byte[8];
        int cursor = 0;
        ByteData.InPutByte(bytes, ref cursor, (short)258);
        ByteData.InPutByte(bytes, ref cursor, new byte[] { 5, 6, 7 }, 2);
        Assert.Equal(4, cursor);

        int read = 0;
        ByteData.OutPutVariable(bytes, ref read, out short value);
        Assert.Equal(258, value);

        Assert.Equal(new byte[] { 3, 0, 0, 0, 1, 2, 3 }, ByteData.ArrayCopyLenthAdd(new byte[] { 1, 2, 3, 4 }, 3));
        Assert.Equal(new byte[] { 1, 2 }, ByteData.ArrayCopy(new byte[] { 1, 2, 3 }, 2));
    }

    [Fact]
    public void Passing_the_end_of_the_buffer_fails()
    {
        var buffer = new ByteData(3, 0);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => buffer.InPutByte(1));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new ByteData(new byte[] { 1, 2 }).Getint());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new ByteData(new byte[] { 9, 0, 0, 0, 1 }).Getstring());
    }

    [Fact]
    public void A_fixed_size_text_reads_without_a_length_prefix()
    {
        var buffer = new ByteData(new byte[] { (byte)'h', (byte)'i', (byte)'!' });

        buffer.OutPutVariable(2, out string text);

        Assert.Equal("hi", text);
        Assert.Equal(2, buffer.DataIndex);
    }
}
