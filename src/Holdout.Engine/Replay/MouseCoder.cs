/*
 * Codes each mouse event as a mask byte and only the floats, of five, that changed since the event
 * before. Writer and reader each start from zeros and must handle the same events in the same
 * order, or fields left out take wrong values.
 */
using System.Numerics;

namespace Holdout.Engine.Replay;

/// <summary>Mouse events written as the fields that changed since the last one; the reader keeps the same state.</summary>
internal sealed class MouseCoder
{
    readonly float[] last = new float[5];

    public void Write(ReplayBuffer b, Vector2 position, Vector2 delta, float scroll)
    {
        Span<float> now = [position.X, position.Y, delta.X, delta.Y, scroll];
        byte mask = 0;
        // Bits are compared, not values: -0 after 0 counts as a change, and a repeated NaN does
        // not.
        for (int i = 0; i < 5; i++)
            if (BitConverter.SingleToInt32Bits(now[i]) != BitConverter.SingleToInt32Bits(last[i])) mask |= (byte)(1 << i);
        b.Byte(mask);
        for (int i = 0; i < 5; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            b.Float(now[i]);
            last[i] = now[i];
        }
    }

    public (Vector2 Position, Vector2 Delta, float Scroll) Read(ref ReplaySpan r)
    {
        byte mask = r.Byte();
        if (mask >= 1 << 5) throw new ReplayFormatException("a mouse record is damaged");
        for (int i = 0; i < 5; i++)
            if ((mask & (1 << i)) != 0) last[i] = r.Float();
        return (new Vector2(last[0], last[1]), new Vector2(last[2], last[3]), last[4]);
    }
}
