namespace Holdout.Engine.Replay;

/// <summary>Helpers for building and comparing state checksums.</summary>
public static class ReplayChecks
{
    /// <summary>The 16 bits a frame record keeps of a checksum.</summary>
    public static ushort Fold(ulong sum) => (ushort)(sum ^ (sum >> 16) ^ (sum >> 32) ^ (sum >> 48));

    /// <summary>Mixes a value into a running hash (FNV-1a over the value's 64 bits, then a final mix).</summary>
    public static ulong Mix(ulong hash, ulong value)
    {
        hash ^= value;
        hash *= 0x100000001B3UL;
        hash ^= hash >> 29;
        return hash;
    }

    public static ulong Mix(ulong hash, int value) => Mix(hash, unchecked((ulong)(uint)value));

    /// <summary>A float rounded to <paramref name="steps"/> a unit, so the hash sees what matters and not the last bits.</summary>
    public static ulong Mix(ulong hash, float value, float steps) =>
        Mix(hash, float.IsFinite(value) ? (int)MathF.Round(value * steps) : int.MinValue);

    public const ulong Start = 0xCBF29CE484222325UL;
}
