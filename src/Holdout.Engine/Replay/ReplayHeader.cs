using Holdout.Engine.Storage;

namespace Holdout.Engine.Replay;

/// <summary>
/// What a run needs to be played again besides its input: the version that recorded it, the seed, the clocks at
/// the start, the choices that shaped the run (the game's own names and values) and the profile it started from.
/// </summary>
public sealed class ReplayHeader
{
    public string Game_Version { get; init; } = "";
    public int Seed { get; init; }

    /// <summary>The wall clock at the first frame, as <see cref="DateTime.Ticks"/> of local time.</summary>
    public long Start_Wall_Ticks { get; init; }

    /// <summary>The monotonic clock at the first frame, in milliseconds.</summary>
    public long Start_Monotonic_Ms { get; init; }

    public IReadOnlyList<KeyValuePair<string, string>> Options { get; init; } = [];

    /// <summary>The store's rows as the run began.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Profile { get; init; } = [];

    public string? Option(string name)
    {
        foreach (var (key, value) in Options)
            if (key == name) return value;
        return null;
    }

    internal int Size_Hint()
    {
        int size = 64 + Game_Version.Length * 3;
        foreach (var (k, v) in Options) size += 10 + (k.Length + v.Length) * 3;
        foreach (var (k, v) in Profile) size += 20 + (k.Length + (v.String?.Length ?? 0)) * 3;
        return size;
    }

    internal void Write(ReplayBuffer b)
    {
        b.String(Game_Version);
        b.Int32(Seed);
        b.Int64(Start_Wall_Ticks);
        b.Int64(Start_Monotonic_Ms);
        b.VarUInt((uint)Options.Count);
        foreach (var (key, value) in Options)
        {
            b.String(key);
            b.String(value);
        }
        b.VarUInt((uint)Profile.Count);
        foreach (var (key, value) in Profile)
        {
            b.String(key);
            b.Byte((byte)value.Kind);
            switch (value.Kind)
            {
                case StoredKind.Int: b.Int32(value.Int); break;
                case StoredKind.Float: b.Float(value.Float); break;
                default: b.String(value.String ?? ""); break;
            }
        }
    }

    internal static ReplayHeader Read(ReadOnlySpan<byte> payload)
    {
        var r = new ReplaySpan(payload);
        string version = r.String();
        int seed = r.Int32();
        long wall = r.Int64();
        long monotonic = r.Int64();
        var options = new List<KeyValuePair<string, string>>();
        for (int n = r.Count(2); n > 0; n--) options.Add(new(r.String(), r.String()));
        var profile = new List<KeyValuePair<string, StoredValue>>();
        for (int n = r.Count(3); n > 0; n--)
        {
            string key = r.String();
            if (key.Length == 0) throw new ReplayFormatException("a profile value has no name");
            var kind = (StoredKind)r.Byte();
            var value = kind switch
            {
                StoredKind.Int => StoredValue.OfInt(r.Int32()),
                StoredKind.Float => StoredValue.OfFloat(r.Float()),
                StoredKind.String => StoredValue.OfString(r.String()),
                _ => throw new ReplayFormatException($"the profile value \"{key}\" has an unknown kind"),
            };
            profile.Add(new(key, value));
        }
        if (!r.AtEnd) throw new ReplayFormatException("the header has bytes after its end");
        if (wall < DateTime.MinValue.Ticks || wall > DateTime.MaxValue.Ticks)
            throw new ReplayFormatException("the header's start time is out of range");
        return new ReplayHeader
        {
            Game_Version = version, Seed = seed, Start_Wall_Ticks = wall, Start_Monotonic_Ms = monotonic,
            Options = options, Profile = profile,
        };
    }
}
