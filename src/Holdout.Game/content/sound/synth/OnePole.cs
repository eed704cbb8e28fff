namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Cheapest smoothing filter: a 6 dB/octave low-pass, and its high-pass complement.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz)
    {
        state = 0f;
        coefficient = 0f;
        Set(cutoffHz);
    }

    public void Set(float cutoffHz) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * MathF.Max(cutoffHz, 1f) * AudioFormat.InverseRate);

    public float LowPass(float x) => state += coefficient * (x - state);

    public float HighPass(float x) => x - LowPass(x);
}
