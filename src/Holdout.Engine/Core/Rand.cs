namespace Holdout.Engine;

/// <summary>
/// The game's random draws. Integer draws over [min, max) exclude max; float draws over [min, max] include both ends.
/// One seeded generator makes a run reproducible.
/// </summary>
public static class Rand
{
#pragma warning disable RS0030 // the game's one generator; unseeded until a run asks for a seed
    static System.Random _random = new();
#pragma warning restore RS0030

    public static void Seed(int seed)
    {
        _random = new System.Random(seed);
        Draws = 0;
    }

    /// <summary>Draws taken from the game's generator since it was seeded: a cheap fingerprint of its position.</summary>
    public static long Draws { get; private set; }

    /// <summary>Puts <paramref name="generator"/> in place of the game's and returns the game's, to put back after draws that must not move its sequence.</summary>
    internal static System.Random Exchange(System.Random generator)
    {
        var game = _random;
        _random = generator;
        return game;
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        Draws++; if (Time.frameCount >= 1150 && Time.frameCount <= 1200) System.Console.Error.WriteLine("DRAW " + Time.frameCount + " " + Draws + " " + System.Environment.StackTrace.Replace('\n', '|'));
        return _random.Next(min, max);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        Draws++; if (Time.frameCount >= 1150 && Time.frameCount <= 1200) System.Console.Error.WriteLine("DRAW " + Time.frameCount + " " + Draws + " " + System.Environment.StackTrace.Replace('\n', '|'));
        // Drawing over 2^24 + 1 equally spaced steps reaches both ends exactly.
        const int steps = 1 << 24;
        double t = _random.Next(0, steps + 1) / (double)steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
