namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Drum one-shots for the music loops, each returned as its own buffer to be placed by a sequencer.</summary>
public static class Drums
{
    /// <summary>Sine kick with a pitch drop and a short click on top.</summary>
    public static float[] Kick(SynthRandom random, float startHz = 150f, float endHz = 45f, float decay = 0.28f, float click = 0.4f)
    {
        var buffer = new float[AudioFormat.Samples(Envelope.Tail(decay) * 0.7f)];
        var osc = new Oscillator(0.25f);
        var noise = new Noise(random);
        var clickFilter = new Filter(3500f, 0.8f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float hz = endHz + (startHz - endHz) * MathF.Exp(-t / 0.035f);
            float body = osc.Sine(hz) * Envelope.AttackDecay(t, 0.001f, decay);
            float tick = clickFilter.BandPass(noise.Next()) * Envelope.Decay(t, 0.004f) * click;
            buffer[i] = SampleOps.Saturate(1.6f * body) + tick;
        }
        return buffer;
    }

    /// <summary>Two detuned tones for the shell and band-passed noise for the wires.</summary>
    public static float[] Snare(SynthRandom random, float tone = 190f, float decay = 0.16f, float snappy = 0.8f)
    {
        var buffer = new float[AudioFormat.Samples(decay * 5f)];
        var a = new Oscillator(0f);
        var b = new Oscillator(0.3f);
        var noise = new Noise(random);
        var wires = new Filter(5200f, 0.6f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float shell = (a.Sine(tone * (1f + 0.3f * MathF.Exp(-t / 0.01f))) + 0.6f * b.Sine(tone * 1.47f)) * Envelope.Decay(t, 0.045f);
            float rattle = wires.BandPass(noise.Next()) * Envelope.AttackDecay(t, 0.001f, decay) * snappy * 2.2f;
            buffer[i] = 0.6f * shell + rattle;
        }
        return buffer;
    }

    /// <summary>Hi-hat: high-passed noise with a metallic ring of square partials.</summary>
    public static float[] HiHat(SynthRandom random, float decay = 0.04f)
    {
        var buffer = new float[AudioFormat.Samples(decay * 6f)];
        var noise = new Noise(random);
        var high = new Filter(8000f, 0.9f);
        Span<float> partials = stackalloc float[] { 2.0f, 3.0f, 4.16f, 5.43f, 6.79f, 8.21f };
        var oscs = new Oscillator[partials.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float metal = 0f;
            for (int p = 0; p < partials.Length; p++) metal += oscs[p].Square(partials[p] * 400f);
            float x = 0.6f * noise.Next() + 0.12f * metal;
            buffer[i] = high.HighPass(x) * Envelope.AttackDecay(t, 0.0005f, decay);
        }
        return buffer;
    }

    /// <summary>Low tom or taiko-like hit for fills and the menu's slow pulse.</summary>
    public static float[] Tom(SynthRandom random, float hz = 90f, float decay = 0.35f)
    {
        var buffer = new float[AudioFormat.Samples(decay * 5f)];
        var osc = new Oscillator(0.25f);
        var noise = new Noise(random, NoiseColor.Pink);
        var skin = new Filter(hz * 4f, 1.2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float body = osc.Sine(hz * (1f + 0.5f * MathF.Exp(-t / 0.03f))) * Envelope.AttackDecay(t, 0.002f, decay);
            float hit = skin.BandPass(noise.Next()) * Envelope.Decay(t, 0.02f);
            buffer[i] = SampleOps.Saturate(1.3f * body) + 0.5f * hit;
        }
        return buffer;
    }
}
