namespace Holdout.Engine.Replay;

/// <summary>An outcome the game reported during a run (names and values of its own), at the frame it came.</summary>
public sealed record ReplayResult(int Frame, IReadOnlyList<KeyValuePair<string, string>> Values)
{
    public string Describe() => string.Join(" ", Values.Select(v => v.Key + "=" + v.Value));

    internal void Write(ReplayBuffer b)
    {
        b.VarUInt((uint)Frame);
        b.VarUInt((uint)Values.Count);
        foreach (var (key, value) in Values)
        {
            b.String(key);
            b.String(value);
        }
    }

    internal static ReplayResult Read(ReadOnlySpan<byte> payload)
    {
        var r = new ReplaySpan(payload);
        int frame = (int)Math.Min(r.VarUInt(), int.MaxValue);
        var values = new List<KeyValuePair<string, string>>();
        for (int n = r.Count(2); n > 0; n--) values.Add(new(r.String(), r.String()));
        if (!r.AtEnd) throw new ReplayFormatException("a result record has bytes after its end");
        return new ReplayResult(frame, values);
    }

    public bool Same_Values(ReplayResult other) => Values.SequenceEqual(other.Values);
}
