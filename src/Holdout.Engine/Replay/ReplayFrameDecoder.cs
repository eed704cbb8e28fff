/*
 * Parses a frame's payload in two stages: Header takes the flags and the fields they announce,
 * then Event is called until the span is used up. Check runs both without a host, only to find
 * damage, while playback passes a host so that each event takes effect. The caller supplies the
 * MouseCoder, and playback must keep one for the whole run, because a mouse event may leave out
 * fields last sent frames ago.
 */
using System.Numerics;

namespace Holdout.Engine.Replay;

/// <summary>Reads one frame record: its time, the screen if it changed, the state check and the input events.</summary>
internal static class ReplayFrameDecoder
{
    /// <summary>Walks a frame record without applying it: a damaged one is found before playback begins.</summary>
    public static void Check(ReadOnlySpan<byte> body)
    {
        // A fresh coder per frame is enough here. Fields left out read as 0 instead of their real
        // values, but the mask alone decides how many bytes are taken, and each field sent is
        // still tested for being finite.
        var mouse = new MouseCoder();
        var r = new ReplaySpan(body);
        Header(ref r, out _, out _, out _);
        while (!r.AtEnd) Event(ref r, mouse, null);
    }

    /// <summary>The frame's flags, time, screen and check; the events follow.</summary>
    public static byte Header(ref ReplaySpan r, out float seconds, out (int W, int H, float Dpi) screen, out ushort check)
    {
        byte flags = r.Byte();
        // Two flag bits are defined, 1 and 2, so 0 to 3 are the valid values.
        if (flags >= 4) throw new ReplayFormatException("a frame record is damaged");
        // NaN tells the caller that the time is unchanged, and a width of 0 that the screen is.
        // Neither can come from the record, since the tests below refuse both.
        seconds = float.NaN;
        screen = default;
        if ((flags & ReplayFormat.Frame_New_Seconds) != 0)
        {
            seconds = r.Float();
            if (!float.IsFinite(seconds) || seconds < 0f) throw new ReplayFormatException("a frame's time is not a time");
        }
        if ((flags & ReplayFormat.Frame_Screen) != 0)
        {
            uint w = r.VarUInt(), h = r.VarUInt();
            float dpi = r.Float();
            if (w is 0 or > 16384 || h is 0 or > 16384 || !float.IsFinite(dpi)) throw new ReplayFormatException("a frame's screen size is damaged");
            screen = ((int)w, (int)h, dpi);
        }
        check = r.UInt16();
        return flags;
    }

    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>Reads one event; applies it through the input's own feed when <paramref name="host"/> is given.</summary>
    public static void Event(ref ReplaySpan r, MouseCoder mouse, Hosting.GameHost? host)
    {
        var kind = (ReplayEventKind)r.Byte();
        // Bytes are read and tested whether or not the event is applied, so both uses move through
        // the record alike.
        bool apply = host != null;
        switch (kind)
        {
            case ReplayEventKind.Key:
                int key = r.UInt16();
                // The low 15 bits are the key and the top bit says it is held. Byte-sized records
                // below do the same with bit 7: 0x82 is number 2 held, 0x02 the same one released.
                int code = key & 0x7FFF;
                if (code is <= 0 or >= (int)KeyCode.Count) throw new ReplayFormatException("a key record names no key");
                if (apply) Input.Feed.Key((KeyCode)code, (key & 0x8000) != 0);
                break;
            case ReplayEventKind.MouseButton:
                int button = r.Byte();
                if ((button & 0x7F) >= 3) throw new ReplayFormatException("a mouse button record is damaged");
                if (apply) Input.Feed.MouseButton(button & 0x7F, (button & 0x80) != 0);
                break;
            case ReplayEventKind.Mouse:
                // Read even when nothing is applied: it advances the span and updates the coder's
                // last values, on which the next mouse event depends.
                var (position, delta, scroll) = mouse.Read(ref r);
                if (!Finite(position) || !Finite(delta) || !float.IsFinite(scroll)) throw new ReplayFormatException("a mouse record is not a place");
                if (apply) Input.Feed.Mouse(position, delta, scroll);
                break;
            case ReplayEventKind.Finger:
                int finger = r.Byte();
                // Arguments are evaluated left to right, so X is read before Y, the order the
                // recorder writes them in.
                var at = new Vector2(r.Float(), r.Float());
                if ((finger & 0x7F) >= 10 || !Finite(at)) throw new ReplayFormatException("a finger record is damaged");
                if (apply) Input.Feed.Finger(finger & 0x7F, at, (finger & 0x80) != 0);
                break;
            case ReplayEventKind.PadButton:
                int pad = r.Byte();
                if ((pad & 0x7F) >= (int)PadButton.Count) throw new ReplayFormatException("a pad button record is damaged");
                if (apply) Input.Feed.PadButton((PadButton)(pad & 0x7F), (pad & 0x80) != 0);
                break;
            case ReplayEventKind.PadAxis:
                int axis = r.Byte();
                float value = r.Float();
                if (axis >= (int)PadAxis.Count) throw new ReplayFormatException("a pad axis record is damaged");
                if (apply) Input.Feed.PadAxis((PadAxis)axis, value);
                break;
            case ReplayEventKind.Reset:
                if (apply) Input.Reset();
                break;
            case ReplayEventKind.Focus:
                int focused = r.Byte();
                if (focused > 1) throw new ReplayFormatException("a focus record is damaged");
                // Focus goes to the host and not through the input feed; with no host the call is
                // skipped.
                host?.ChangeFocus(focused == 1);
                break;
            default:
                throw new ReplayFormatException("an input record of unknown kind");
        }
    }
}
