using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Short musical moments: victory, defeat, slow motion, the shield and the heartbeat loop.</summary>
public static class Stings
{
    /// <summary>Victory: a four-bar brass fanfare in C over timpani, ending on a held major chord.</summary>
    public static float[] Victory(SynthRandom random)
    {
        var b = new float[AudioFormat.Samples(4.2f)];
        (float At, float Note, float Len)[] melody =
        {
            (0f, 67, 0.14f), (0.16f, 67, 0.14f), (0.32f, 67, 0.14f), (0.48f, 72, 0.5f),
            (1.0f, 70, 0.3f), (1.32f, 72, 0.14f), (1.48f, 74, 0.14f), (1.64f, 76, 1.6f),
        };
        foreach (var (at, note, len) in melody) Tones.Brass(b, at, note, len, 0.4f);
        foreach (float note in new float[] { 60, 64, 67 }) Tones.Brass(b, 1.64f, note, 1.6f, 0.22f);
        Tones.Brass(b, 0.48f, 48, 0.5f, 0.3f);
        Tones.Brass(b, 1.64f, 48, 1.6f, 0.3f);
        var tom = Drums.Tom(random, 65f, 0.3f);
        foreach (float at in new[] { 0f, 0.48f, 1.0f, 1.64f })
            SampleOps.MixInto(b, tom, AudioFormat.Samples(at), 0.6f);
        Tones.Chime(b, 1.64f, 88, 0.8f, 0.15f);
        Reverb.Apply(b, 0.35f, 0.85f, 0.5f);
        return SampleOps.Finish(b, 0.9f, 0.002f, 0.3f);
    }

    /// <summary>Defeat: a slow falling minor line over a dark low drone.</summary>
    public static float[] Fail(SynthRandom random)
    {
        var b = new float[AudioFormat.Samples(3.5f)];
        (float At, float Note)[] line = { (0f, 64), (0.45f, 63), (0.9f, 62), (1.35f, 61) };
        foreach (var (at, note) in line) Tones.Brass(b, at, note, 0.4f, 0.35f);
        Tones.Brass(b, 1.35f, 49, 1.5f, 0.3f);
        Tones.Brass(b, 1.35f, 56, 1.5f, 0.2f);
        var tom = Drums.Tom(random, 55f, 0.5f);
        SampleOps.MixInto(b, tom, AudioFormat.Samples(1.35f), 0.8f);
        Reverb.Apply(b, 0.4f, 0.9f, 0.6f);
        return SampleOps.Finish(b, 0.88f, 0.002f, 0.4f);
    }

    /// <summary>Time slowing: a deep downward whoosh with a sinking tone.</summary>
    public static float[] SlowMotion(SynthRandom random)
    {
        var b = new float[AudioFormat.Samples(1.6f)];
        Mechanics.Slide(b, 0, random, 1.4f, 2500f, 150f, 0.9f, 1.5f);
        var osc = new Oscillator(0f);
        for (int i = 0; i < AudioFormat.Samples(1.5f); i++)
        {
            float t = AudioFormat.Seconds(i);
            b[i] += 0.35f * osc.Sine(Envelope.Glide(t, 220f, 45f, 1.2f)) * Envelope.Swell(t, 1.5f, 0.2f);
        }
        Reverb.Apply(b, 0.4f, 0.9f, 0.5f);
        return SampleOps.Finish(b, 0.85f, 0.01f, 0.1f);
    }

    /// <summary>Shield on: a shimmering rise of detuned tones.</summary>
    public static float[] ShieldOn(SynthRandom random)
    {
        var b = new float[AudioFormat.Samples(1f)];
        var a = new Oscillator(0f);
        var c = new Oscillator(0.5f);
        for (int i = 0; i < AudioFormat.Samples(0.8f); i++)
        {
            float t = AudioFormat.Seconds(i);
            float hz = Envelope.Glide(t, 400f, 1600f, 0.5f);
            float trem = 0.7f + 0.3f * MathF.Sin(t * MathF.Tau * 18f);
            b[i] = 0.4f * (a.Triangle(hz) + c.Triangle(hz * 1.5f * 1.003f)) * trem * Envelope.Swell(t, 0.8f, 0.4f);
        }
        Tones.Chime(b, 0.45f, 96, 0.25f, 0.2f);
        Reverb.Apply(b, 0.3f, 0.7f, 0.4f);
        return SampleOps.Finish(b, 0.75f);
    }

    /// <summary>Low-health heartbeat, "lub-dub" at 75 per minute, four beats, seamless.</summary>
    public static float[] Heartbeat(SynthRandom random)
    {
        const float period = 0.8f;
        int loop = AudioFormat.Samples(period * 4f);
        var b = new float[loop];
        var lub = Beat(72f, 0.07f);
        var dub = Beat(62f, 0.06f);
        for (int k = 0; k < 4; k++)
        {
            SampleOps.MixWrapped(b, lub, AudioFormat.Samples(k * period), 1f);
            SampleOps.MixWrapped(b, dub, AudioFormat.Samples(k * period + 0.22f), 0.7f);
        }
        return SampleOps.FinishLoop(b, 0.85f);
    }

    private static float[] Beat(float hz, float decay)
    {
        var b = new float[AudioFormat.Samples(0.35f)];
        Mechanics.Thump(b, 0, hz, decay, 1f);
        var low = new Filter(180f, 0.7f);
        for (int i = 0; i < b.Length; i++) b[i] = SampleOps.Saturate(1.5f * low.LowPass(b[i]) + 0.5f * b[i]);
        SampleOps.FadeEdges(b, 0.002f, 0.05f);
        return b;
    }
}
