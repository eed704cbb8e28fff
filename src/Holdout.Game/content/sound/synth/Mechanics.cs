namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Metal-on-metal building blocks of reloads and handling: clacks, rings and slides.</summary>
public static class Mechanics
{
    /// <summary>
    /// A hard contact: a sharp noise tick through a resonant band plus a few inharmonic damped partials,
    /// which is what makes it read as metal rather than wood.
    /// </summary>
    public static void Clack(float[] target, int at, SynthRandom random, float hz, float decay, float gain, float ring = 0.5f)
    {
        var noise = new Noise(random);
        var band = new Filter(hz * 2.2f, 1.5f);
        Span<float> ratios = stackalloc float[] { 1f, 2.32f, 4.07f, 5.91f };
        Span<float> phases = stackalloc float[4];
        int length = AudioFormat.Samples(Envelope.Tail(decay) * 0.6f + 0.01f);
        for (int i = 0; i < length && at + i < target.Length; i++)
        {
            if (at + i < 0) continue;
            float t = AudioFormat.Seconds(i);
            float tick = band.BandPass(noise.Next()) * Envelope.AttackDecay(t, 0.0003f, decay * 0.25f) * 2.5f;
            float metal = 0f;
            for (int p = 0; p < ratios.Length; p++)
            {
                phases[p] += hz * ratios[p] * AudioFormat.InverseRate;
                if (phases[p] >= 1f) phases[p] -= 1f;
                metal += MathF.Sin(phases[p] * MathF.Tau) * Envelope.Decay(t, decay / (1f + p * 0.7f)) / (1f + p);
            }
            target[at + i] += gain * (tick + ring * 0.5f * metal * Envelope.AttackDecay(t, 0.0005f, decay));
        }
    }

    /// <summary>Low body knock: a sine thump for magazines seating and butts hitting the ground.</summary>
    public static void Thump(float[] target, int at, float hz, float decay, float gain)
    {
        var osc = new Oscillator(0.25f);
        int length = AudioFormat.Samples(Envelope.Tail(decay) * 0.7f);
        for (int i = 0; i < length && at + i < target.Length; i++)
        {
            if (at + i < 0) continue;
            float t = AudioFormat.Seconds(i);
            float drop = hz * (1f + 0.6f * MathF.Exp(-t / 0.01f));
            target[at + i] += gain * osc.Sine(drop) * Envelope.AttackDecay(t, 0.001f, decay);
        }
    }

    /// <summary>Friction: band-passed noise swelling over the span, its band moving from one pitch to another.</summary>
    public static void Slide(float[] target, int at, SynthRandom random, float seconds, float fromHz, float toHz, float gain, float q = 2f)
    {
        var noise = new Noise(random);
        var band = new Filter(fromHz, q);
        int length = AudioFormat.Samples(seconds);
        for (int i = 0; i < length && at + i < target.Length; i++)
        {
            if (at + i < 0) continue;
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) band.Set(Envelope.Glide(t, fromHz, toHz, seconds), q);
            float grit = 0.7f + 0.3f * MathF.Sin(t * 190f) * MathF.Sin(t * 77f);
            target[at + i] += gain * band.BandPass(noise.Next()) * Envelope.Swell(t, seconds, 0.3f) * grit;
        }
    }

    /// <summary>A clean tone with an exponential fall, for chimes, beeps and pings.</summary>
    public static void Ping(float[] target, int at, float hz, float decay, float gain, float attack = 0.002f)
    {
        var osc = new Oscillator(0f);
        int length = AudioFormat.Samples(Envelope.Tail(decay) * 0.8f);
        for (int i = 0; i < length && at + i < target.Length; i++)
        {
            if (at + i < 0) continue;
            float t = AudioFormat.Seconds(i);
            target[at + i] += gain * osc.Sine(hz) * Envelope.AttackDecay(t, attack, decay);
        }
    }
}
