namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Amplitude and pitch curves as functions of time in seconds.</summary>
public static class Envelope
{
    /// <summary>Exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Decay(float t, float decay) => t <= 0f ? 1f : MathF.Exp(-t / decay);

    /// <summary>Linear rise over <paramref name="attack"/>, then exponential fall.</summary>
    public static float AttackDecay(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>
    /// Classic ADSR where the note is held for <paramref name="gate"/> seconds, then released
    /// from whatever level it had reached.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t, attack, decay, sustain);
        float atRelease = Held(gate, attack, decay, sustain);
        float r = (t - gate) / release;
        return r >= 1f ? 0f : atRelease * (1f - r) * (1f - r);
    }

    /// <summary>Smooth rise and fall over <paramref name="length"/>, peaking at <paramref name="peakAt"/> (0–1).</summary>
    public static float Swell(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        float x = t / length;
        float shape = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return shape * shape * (3f - 2f * shape);
    }

    /// <summary>Exponential glide from one value to another over <paramref name="time"/>, then held.</summary>
    public static float Glide(float t, float from, float to, float time)
    {
        if (t <= 0f) return from;
        if (t >= time || time <= 0f) return to;
        return from * MathF.Pow(to / from, t / time);
    }

    /// <summary>Seconds after which an exponential fall with this time constant is below -60 dB.</summary>
    public static float Tail(float decay) => decay * 6.9f;

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        return sustain + (1f - sustain) * MathF.Exp(-(t - attack) / decay);
    }
}
