namespace Holdout.Engine;

/// <summary>
/// The game's random draws. Integer draws over [min, max) exclude max; float draws over [min, max] include both ends.
/// One seed makes a run reproducible. The draws that decide play (spawns, damage, aim, the zombies' and drones'
/// choices) come from the game's stream, <see cref="Range(int, int)"/>; what only looks or sounds different
/// draws from a stream of its own, so a changed effect cannot change a battle.
/// </summary>
public static class Rand
{
    static readonly RandomStream Game = new(0);

    /// <summary>Particles, marks, damage numbers, the looks of thrown objects: nothing that changes play.</summary>
    public static RandomStream Effects { get; } = new(0x5EFF);

    /// <summary>Which of a few sounds plays and when a zombie groans: heard, never played.</summary>
    public static RandomStream Sounds { get; } = new(0x50D5);

    /// <summary>Draws outside battles that are timed by the clock on the wall (the mailbox's gifts).</summary>
    public static RandomStream Meta { get; } = new(0x3E7A);

    public static void Seed(int seed)
    {
        Game.Seed(seed);
        Effects.Seed(seed);
        Sounds.Seed(seed);
        Meta.Seed(seed);
    }

    /// <summary>Draws taken from the game's stream since it was seeded: a cheap fingerprint of its position.</summary>
    public static long Draws => Game.Draws;

    /// <summary>
    /// Puts generators seeded from <paramref name="seed"/> in place of every stream's and returns the streams'
    /// own, for <see cref="Restore"/> after draws that must not move any of them.
    /// </summary>
    internal static System.Random[] Aside(int seed) =>
        [
            Game.Exchange(new System.Random(seed)), Effects.Exchange(new System.Random(seed)),
            Sounds.Exchange(new System.Random(seed)), Meta.Exchange(new System.Random(seed)),
        ];

    internal static void Restore(System.Random[] own)
    {
        Game.Exchange(own[0]);
        Effects.Exchange(own[1]);
        Sounds.Exchange(own[2]);
        Meta.Exchange(own[3]);
    }

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => Game.Range(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Game.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float value => Game.value;
}
