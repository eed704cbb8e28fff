namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Pitched voices for the music loops; each note comes back as its own buffer, tail included.</summary>
public static class Instruments
{
    private const int ControlRate = 64;

    /// <summary>Detuned saw chord through a slowly breathing low-pass: the dark bed under the menu and battle.</summary>
    public static float[] Pad(ReadOnlySpan<float> midiNotes, float seconds, float brightness, float attack = 0.8f, float release = 1.4f, float phaseSeed = 0f)
    {
        var buffer = new float[AudioFormat.Samples(seconds + release)];
        int voices = midiNotes.Length * 3;
        var oscs = new Oscillator[voices];
        var hz = new float[voices];
        for (int n = 0; n < midiNotes.Length; n++)
        {
            float f = Pitch.Hz(midiNotes[n]);
            hz[n * 3] = f;
            hz[n * 3 + 1] = f * 1.0058f;
            hz[n * 3 + 2] = f * 0.9944f;
            for (int d = 0; d < 3; d++) oscs[n * 3 + d] = new Oscillator(phaseSeed + 0.37f * (n * 3 + d));
        }
        var filter = new Filter(400f, 0.9f);
        float norm = 1f / voices;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % ControlRate == 0)
                filter.Set(brightness * (0.75f + 0.25f * MathF.Sin(t * 1.3f + phaseSeed)) * (0.6f + 0.4f * Envelope.Adsr(t, attack, 1f, 0.7f, release, seconds)), 0.9f);
            float x = 0f;
            for (int v = 0; v < voices; v++) x += oscs[v].Saw(hz[v]);
            buffer[i] = filter.LowPass(x * norm) * Envelope.Adsr(t, attack, 1.5f, 0.8f, release, seconds);
        }
        return buffer;
    }

    /// <summary>Saw and sub-octave square through a plucked filter: a bass that cuts through small speakers.</summary>
    public static float[] Bass(float midiNote, float seconds, float cutoff, float envAmount, float decay = 0.18f)
    {
        const float release = 0.08f;
        var buffer = new float[AudioFormat.Samples(seconds + release)];
        float hz = Pitch.Hz(midiNote);
        var saw = new Oscillator(0f);
        var sub = new Oscillator(0f);
        var filter = new Filter(cutoff, 1.4f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) filter.Set(cutoff + envAmount * Envelope.Decay(t, decay), 1.4f);
            float x = 0.6f * saw.Saw(hz) + 0.5f * sub.Square(hz * 0.5f);
            float amp = Envelope.Adsr(t, 0.004f, 0.25f, 0.75f, release, seconds);
            buffer[i] = SampleOps.Saturate(1.5f * filter.LowPass(x)) * amp;
        }
        return buffer;
    }

    /// <summary>Two-operator FM bell: the cold music-box melody of the menu.</summary>
    public static float[] Bell(float midiNote, float decay, float ratio = 3.5f, float index = 2.2f)
    {
        var buffer = new float[AudioFormat.Samples(Envelope.Tail(decay) * 0.8f)];
        float hz = Pitch.Hz(midiNote);
        var carrier = new Oscillator(0f);
        var modulator = new Oscillator(0f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float mod = modulator.Sine(hz * ratio) * index * Envelope.Decay(t, decay * 0.35f);
            buffer[i] = carrier.SinePhaseModulated(hz, mod) * Envelope.AttackDecay(t, 0.002f, decay);
        }
        return buffer;
    }

    /// <summary>Short filtered saw stab: the driving sixteenths of the battle loop.</summary>
    public static float[] Pluck(float midiNote, float seconds, float cutoff, float resonance = 2f)
    {
        var buffer = new float[AudioFormat.Samples(seconds + 0.05f)];
        float hz = Pitch.Hz(midiNote);
        var a = new Oscillator(0f);
        var b = new Oscillator(0.5f);
        var filter = new Filter(cutoff, resonance);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) filter.Set(cutoff * (0.3f + 2.5f * Envelope.Decay(t, 0.05f)), resonance);
            float x = 0.5f * (a.Saw(hz) + b.Saw(hz * 1.007f));
            buffer[i] = filter.LowPass(x) * Envelope.Adsr(t, 0.002f, 0.08f, 0.4f, 0.05f, seconds);
        }
        return buffer;
    }

    /// <summary>Hollow square lead with slow vibrato: the menu's distant call over the pads.</summary>
    public static float[] Lead(float midiNote, float seconds, float cutoff)
    {
        const float release = 0.6f;
        var buffer = new float[AudioFormat.Samples(seconds + release)];
        float hz = Pitch.Hz(midiNote);
        var osc = new Oscillator(0f);
        var filter = new Filter(cutoff, 1.1f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float vibrato = 1f + 0.006f * MathF.Sin(t * 31f) * MathF.Min(1f, t / 0.6f);
            float x = osc.Square(hz * vibrato, 0.3f);
            buffer[i] = filter.LowPass(x) * Envelope.Adsr(t, 0.12f, 0.5f, 0.7f, release, seconds);
        }
        return buffer;
    }
}
