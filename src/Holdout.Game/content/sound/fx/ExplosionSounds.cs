using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Blasts, grenade handling and throws.</summary>
public static class ExplosionSounds
{
    /// <summary>Boom: a sub drop, a roaring noise body that darkens as it fades, and crackling debris.</summary>
    public static float[] Explosion(SynthRandom random, float seconds, float size)
    {
        var buffer = new float[AudioFormat.Samples(seconds)];
        var noise = new Noise(random);
        var brown = new Noise(random, NoiseColor.Brown);
        var body = new Filter(2500f, 0.8f);
        var sub = new Oscillator(0.25f);
        var crackle = new Filter(3500f, 1f);
        float decay = seconds * 0.22f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) body.Set(Envelope.Glide(t, 3000f, 180f, seconds * 0.6f), 0.8f);
            float n = noise.Next();
            float roar = body.LowPass(n + 1.5f * brown.Next()) * Envelope.AttackDecay(t, 0.002f, decay) * 1.6f;
            float drop = sub.Sine(Envelope.Glide(t, 110f * size, 32f, 0.35f)) * Envelope.AttackDecay(t, 0.003f, decay * 0.8f) * 1.2f;
            float pops = random.NextFloat() < 0.003f * Envelope.Decay(t - 0.05f, decay) ? random.NextSigned() * 6f : 0f;
            float debris = crackle.BandPass(pops) * (t > 0.04f ? 1f : 0f);
            buffer[i] = SampleOps.Saturate(2.2f * (roar + drop)) + 0.5f * debris;
        }
        Reverb.Apply(buffer, 0.35f, 0.8f, 0.6f);
        return SampleOps.Finish(buffer, 0.97f, 0.0005f, seconds * 0.1f);
    }

    /// <summary>The pin pulled: a spring ping and the spoon flying off.</summary>
    public static float[] Pin(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.6f)];
        Mechanics.Clack(buffer, 0, random, 2600f, 0.05f, 0.8f, 1.2f);
        Mechanics.Slide(buffer, AudioFormat.Samples(0.01f), random, 0.06f, 5000f, 3000f, 0.3f, 2f);
        Mechanics.Clack(buffer, AudioFormat.Samples(0.22f), random, 3400f, 0.08f, 0.6f, 1.4f);
        return SampleOps.Finish(buffer, 0.8f);
    }

    /// <summary>A grenade hitting the ground: a hollow clunk and a shorter bounce after.</summary>
    public static float[] Bounce(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.5f)];
        Mechanics.Clack(buffer, 0, random, 700f, 0.04f, 1f, 0.9f);
        Mechanics.Thump(buffer, 0, 150f, 0.03f, 0.5f);
        Mechanics.Clack(buffer, AudioFormat.Samples(0.16f), random, 760f, 0.03f, 0.5f, 0.9f);
        return SampleOps.Finish(buffer, 0.75f);
    }

    /// <summary>An arm throwing: a band of air sweeping up then down.</summary>
    public static float[] Whoosh(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.45f)];
        Mechanics.Slide(buffer, 0, random, 0.4f, 400f, 1800f, 1f, 1.2f);
        return SampleOps.Finish(buffer, 0.7f, 0.01f, 0.05f);
    }
}
