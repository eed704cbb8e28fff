namespace Holdout.Engine.Replay;

/// <summary>
/// The replay file: <see cref="Magic"/>, a format number, then chunks — a kind byte, the payload length (a
/// variable-length integer), the payload and a CRC-32 of all three — appended as the run goes.
/// </summary>
public static class ReplayFormat
{
    /// <summary>The first eight bytes of every replay file.</summary>
    public static ReadOnlySpan<byte> Magic => "HOLDRPLY"u8;

    /// <summary>The layout of the chunks; a file of another number is refused, never guessed at.</summary>
    public const ushort Format_Version = 1;

    /// <summary>The largest file a reader takes: an hour of play is a few megabytes.</summary>
    public const long Max_File_Bytes = 64L * 1024 * 1024;

    /// <summary>The largest header payload (the profile's rows are in it).</summary>
    public const int Max_Header_Bytes = 8 * 1024 * 1024;

    /// <summary>The largest payload of any other chunk: one frame's input is a few dozen bytes.</summary>
    public const int Max_Chunk_Bytes = 64 * 1024;

    /// <summary>Frames between two state checksums: a second at 60 frames a second.</summary>
    public const int Checkpoint_Frames = 60;

    public const byte Header_Chunk = (byte)'H';
    public const byte Frame_Chunk = (byte)'F';
    public const byte Checkpoint_Chunk = (byte)'C';
    public const byte Result_Chunk = (byte)'R';
    public const byte End_Chunk = (byte)'E';

    // The bytes of a frame's flags.
    internal const byte Frame_New_Seconds = 1;
    internal const byte Frame_Screen = 2;
}
