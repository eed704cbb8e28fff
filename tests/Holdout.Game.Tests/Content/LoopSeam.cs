namespace Holdout.Game.Tests.Content;

/// <summary>Measures how hard a loop jumps where its end meets its start.</summary>
public static class LoopSeam
{
    public static float Step(float[] s) => MathF.Abs(s[0] - s[^1]);

    /// <summary>The sample-to-sample step below which a share <paramref name="quantile"/> of the loop's own steps lie.</summary>
    public static float InnerStep(float[] s, double quantile)
    {
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return steps[(int)(quantile * (steps.Length - 1))];
    }
}
