namespace Holdout.Engine;

/// <summary>
/// One sequence of random draws. Integer draws over [min, max) exclude max; float draws over [min, max] include
/// both ends. Draws of one purpose share a stream, so draws of another purpose cannot move its sequence.
/// </summary>
public sealed class RandomStream
{
    readonly int salt;

#pragma warning disable RS0030 // unseeded until a run asks for a seed
    System.Random random = new();
#pragma warning restore RS0030

    /// <param name="salt">Mixed into the run's seed; 0 takes the seed as it is.</param>
    internal RandomStream(int salt) => this.salt = salt;

    /// <summary>Draws taken since the stream was seeded: a cheap fingerprint of its position.</summary>
    public long Draws { get; private set; }

    internal void Seed(int seed)
    {
        random = new System.Random(salt == 0 ? seed : unchecked(seed * -1640531535 + salt));
        Draws = 0;
    }

    /// <summary>Puts <paramref name="generator"/> in place of this stream's and returns the stream's, to put back after draws that must not move it.</summary>
    internal System.Random Exchange(System.Random generator)
    {
        var own = random;
        random = generator;
        return own;
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        Draws++;
        return random.Next(min, max);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        Draws++;
        // Drawing over 2^24 + 1 equally spaced steps reaches both ends exactly.
        const int steps = 1 << 24;
        double t = random.Next(0, steps + 1) / (double)steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);
}
