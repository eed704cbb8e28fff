namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// Small Schroeder room (parallel damped combs into series all-passes). Gives shots and music a space
/// without which dry synthesis sounds like it plays inside a box.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassLengths = { 556, 441 };

    private readonly float[][] combs;
    private readonly int[] combPos;
    private readonly float[] combLow;
    private readonly float[][] allPasses;
    private readonly int[] allPassPos;
    private readonly float feedback;
    private readonly float damp;

    /// <param name="size">0–1: longer tail with larger values.</param>
    /// <param name="damping">0–1: darker tail with larger values.</param>
    public Reverb(float size, float damping, float scale = 1f)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 0.95f);
        combs = CombLengths.Select(l => new float[(int)(l * scale)]).ToArray();
        combPos = new int[combs.Length];
        combLow = new float[combs.Length];
        allPasses = AllPassLengths.Select(l => new float[(int)(l * scale)]).ToArray();
        allPassPos = new int[allPasses.Length];
    }

    public float Process(float x)
    {
        float input = x * 0.25f;
        float sum = 0f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            int p = combPos[c];
            float y = line[p];
            combLow[c] = y + damp * (combLow[c] - y);
            line[p] = input + combLow[c] * feedback;
            combPos[c] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            int p = allPassPos[a];
            float delayed = line[p];
            line[p] = sum + delayed * 0.5f;
            sum = delayed - sum;
            allPassPos[a] = p + 1 == line.Length ? 0 : p + 1;
        }
        return sum;
    }

    /// <summary>Adds the room to a one-shot in place; the clip should already have room for the tail.</summary>
    public static void Apply(float[] buffer, float wet, float size, float damping)
    {
        var room = new Reverb(size, damping);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += wet * room.Process(buffer[i]);
    }

    /// <summary>
    /// Adds the room to a loop in place. The loop is run through once to fill the delay lines, so the
    /// tail of the end rings into the start exactly as it will when the loop repeats.
    /// </summary>
    public static void ApplyLooped(float[] buffer, float wet, float size, float damping)
    {
        var room = new Reverb(size, damping);
        for (int i = 0; i < buffer.Length; i++) room.Process(buffer[i]);
        var output = new float[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) output[i] = buffer[i] + wet * room.Process(buffer[i]);
        Array.Copy(output, buffer, buffer.Length);
    }
}
