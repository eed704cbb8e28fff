namespace Holdout.Game.Content.Sound.Synth;

/// <summary>The one format every synthesised clip uses: mono float samples.</summary>
public static class AudioFormat
{
    public const int SampleRate = 44100;
    public const float InverseRate = 1f / SampleRate;

    /// <summary>Whole samples in a span of time, never negative.</summary>
    public static int Samples(float seconds) => seconds <= 0 ? 0 : (int)(seconds * SampleRate + 0.5f);

    public static float Seconds(int samples) => samples * InverseRate;
}
