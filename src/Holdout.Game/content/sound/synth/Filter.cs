namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// Topology-preserving state-variable filter: one state gives low-, band- and high-pass at once and stays
/// stable while the cutoff moves, which sweeps (rockets, formants, filter envelopes) rely on.
/// </summary>
public struct Filter
{
    private float ic1, ic2;
    private float g, k, a1, a2, a3;

    public float Low, Band, High;

    /// <param name="q">Resonance; 0.707 is flat, higher rings at the cutoff.</param>
    public Filter(float cutoffHz, float q = 0.707f)
    {
        ic1 = ic2 = 0f;
        Low = Band = High = 0f;
        g = k = a1 = a2 = a3 = 0f;
        Set(cutoffHz, q);
    }

    public void Set(float cutoffHz, float q)
    {
        float hz = Math.Clamp(cutoffHz, 10f, AudioFormat.SampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * hz * AudioFormat.InverseRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> after.</summary>
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }

    public float LowPass(float x) => Process(x);

    public float BandPass(float x)
    {
        Process(x);
        return Band;
    }

    public float HighPass(float x)
    {
        Process(x);
        return High;
    }
}
