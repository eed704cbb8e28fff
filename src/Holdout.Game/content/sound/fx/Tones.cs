using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Pitched notes for interface sounds and stings, written into a buffer at a time.</summary>
public static class Tones
{
    /// <summary>Bright chime: sine with a soft octave and a touch of FM shine.</summary>
    public static void Chime(float[] b, float at, float midi, float decay, float gain)
    {
        float hz = Pitch.Hz(midi);
        var carrier = new Oscillator(0f);
        var octave = new Oscillator(0f);
        var mod = new Oscillator(0f);
        int start = AudioFormat.Samples(at);
        int length = AudioFormat.Samples(Envelope.Tail(decay) * 0.8f);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float shine = mod.Sine(hz * 2f) * 0.8f * Envelope.Decay(t, decay * 0.3f);
            float x = carrier.SinePhaseModulated(hz, shine) + 0.3f * octave.Sine(hz * 2f);
            b[start + i] += gain * x * Envelope.AttackDecay(t, 0.002f, decay);
        }
    }

    /// <summary>Soft square beep through a low-pass, held for a time.</summary>
    public static void Beep(float[] b, float at, float midi, float seconds, float gain, float cutoff = 2500f, float pulse = 0.5f)
    {
        float hz = Pitch.Hz(midi);
        var osc = new Oscillator(0f);
        var filter = new Filter(cutoff, 0.8f);
        int start = AudioFormat.Samples(at);
        int length = AudioFormat.Samples(seconds + 0.05f);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            b[start + i] += gain * filter.LowPass(osc.Square(hz, pulse)) * Envelope.Adsr(t, 0.004f, 0.08f, 0.7f, 0.05f, seconds);
        }
    }

    /// <summary>Brassy stab: detuned saws whose filter opens on the attack, for fanfares.</summary>
    public static void Brass(float[] b, float at, float midi, float seconds, float gain)
    {
        float hz = Pitch.Hz(midi);
        var x1 = new Oscillator(0f);
        var x2 = new Oscillator(0.33f);
        var x3 = new Oscillator(0.66f);
        var filter = new Filter(800f, 1.2f);
        int start = AudioFormat.Samples(at);
        int length = AudioFormat.Samples(seconds + 0.3f);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) filter.Set(600f + 3500f * Envelope.AttackDecay(t, 0.04f, 0.25f) + 600f * MathF.Min(1f, t), 1.2f);
            float vibrato = 1f + 0.004f * MathF.Sin(t * 33f) * MathF.Min(1f, t * 3f);
            float x = (x1.Saw(hz * vibrato) + x2.Saw(hz * 1.004f * vibrato) + x3.Saw(hz * 0.996f)) / 3f;
            b[start + i] += gain * filter.LowPass(x) * Envelope.Adsr(t, 0.03f, 0.3f, 0.75f, 0.3f, seconds);
        }
    }

    /// <summary>A short pitch-dropping blip: the button click.</summary>
    public static void Blip(float[] b, float at, float fromHz, float toHz, float seconds, float gain)
    {
        var osc = new Oscillator(0f);
        int start = AudioFormat.Samples(at);
        int length = AudioFormat.Samples(seconds);
        for (int i = 0; i < length && start + i < b.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            b[start + i] += gain * osc.Sine(Envelope.Glide(t, fromHz, toHz, seconds * 0.5f)) * Envelope.AttackDecay(t, 0.0008f, seconds * 0.2f);
        }
    }
}
