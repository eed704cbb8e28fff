namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// A phase accumulator with band-limited waveforms (polyBLEP), so high notes and fast pitch
/// sweeps do not alias into harsh whistles. Each call advances the phase by one sample.
/// </summary>
public struct Oscillator
{
    private const float Tau = MathF.PI * 2f;
    private float phase;

    public Oscillator(float startPhase) => phase = startPhase - MathF.Floor(startPhase);

    public readonly float Phase => phase;

    public float Sine(float hz)
    {
        float value = MathF.Sin(phase * Tau);
        Advance(hz * AudioFormat.InverseRate);
        return value;
    }

    /// <summary>Sine whose phase is pushed by <paramref name="modulation"/> radians (FM bells, growls).</summary>
    public float SinePhaseModulated(float hz, float modulation)
    {
        float value = MathF.Sin(phase * Tau + modulation);
        Advance(hz * AudioFormat.InverseRate);
        return value;
    }

    public float Saw(float hz)
    {
        float dt = hz * AudioFormat.InverseRate;
        float value = 2f * phase - 1f - PolyBlep(phase, dt);
        Advance(dt);
        return value;
    }

    public float Square(float hz, float pulseWidth = 0.5f)
    {
        float dt = hz * AudioFormat.InverseRate;
        float value = phase < pulseWidth ? 1f : -1f;
        value += PolyBlep(phase, dt);
        float shifted = phase - pulseWidth;
        if (shifted < 0f) shifted += 1f;
        value -= PolyBlep(shifted, dt);
        Advance(dt);
        return value;
    }

    public float Triangle(float hz)
    {
        float value = phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
        Advance(hz * AudioFormat.InverseRate);
        return value;
    }

    private void Advance(float dt)
    {
        phase += dt;
        if (phase >= 1f) phase -= MathF.Floor(phase);
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
