namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// Small deterministic generator (xorshift64*). Each clip gets its own stream so clips can be
/// rendered in any order, or in parallel, and still come out identical for one seed.
/// </summary>
public sealed class SynthRandom
{
    private ulong state;

    public SynthRandom(int seed, int stream)
    {
        ulong mixed = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ ((ulong)(uint)stream + 0x632BE59BD9B4E019UL) * 0xD1B54A32D192ED03UL;
        state = SplitMix(mixed) | 1UL;
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    private static ulong SplitMix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
