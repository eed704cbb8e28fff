namespace Holdout.Engine;

/// <summary>Frame time. Game timers use <see cref="deltaTime"/>, which the global <see cref="timeScale"/> slows.</summary>
public static class Time
{
    /// <summary>Longest frame step the game sees; a stall is not replayed as one huge step.</summary>
    public const float MaxDeltaTime = 1f / 10f;

    public static float timeScale { get; set; } = 1f;
    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static int frameCount { get; private set; }
    public static float fixedDeltaTime { get; set; } = 1f / 60f;

    internal static void Advance(float unscaledStep)
    {
        unscaledDeltaTime = System.Math.Clamp(unscaledStep, 0f, MaxDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }

    /// <summary>Puts the clocks where a recording found them, so that a replay begun mid-run reads the same times.</summary>
    internal static void Restore(float scaled, float unscaled, int frames, float scale)
    {
        time = scaled;
        unscaledTime = unscaled;
        frameCount = frames;
        timeScale = scale;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        deltaTime = unscaledDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
    }
}
