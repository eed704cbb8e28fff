using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Bullets meeting flesh, heads, walls and metal; bodies and zombies hitting the ground.</summary>
public static class ImpactSounds
{
    /// <summary>Wet thud: a low knock with a squelch whose band sweeps down.</summary>
    public static float[] Flesh(SynthRandom random, float knockHz, float squelchHz, float seconds)
    {
        var buffer = new float[AudioFormat.Samples(seconds)];
        var noise = new Noise(random);
        var squelch = new Filter(squelchHz, 3f);
        var dull = new Filter(500f, 0.7f);
        var osc = new Oscillator(0.25f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            if (i % 32 == 0) squelch.Set(Envelope.Glide(t, squelchHz, squelchHz * 0.4f, seconds * 0.6f), 3f);
            float n = noise.Next();
            float knock = osc.Sine(knockHz * (1f + MathF.Exp(-t / 0.01f))) * Envelope.AttackDecay(t, 0.001f, 0.04f);
            float wet = squelch.BandPass(n) * Envelope.AttackDecay(t, 0.004f, seconds * 0.25f) * 2f;
            float slap = dull.LowPass(n) * Envelope.Decay(t, 0.01f) * 1.5f;
            buffer[i] = SampleOps.Saturate(1.8f * (knock + wet + slap));
        }
        return SampleOps.Finish(buffer, 0.85f);
    }

    /// <summary>Head shot: the flesh hit, a skull crack and a bright bell that tells the player it landed.</summary>
    public static float[] HeadShot(SynthRandom random)
    {
        var buffer = Flesh(random, 110f, 900f, 0.7f);
        var noise = new Noise(random);
        var crack = new Filter(3200f, 1.2f);
        for (int i = 0; i < AudioFormat.Samples(0.06f); i++)
        {
            float t = AudioFormat.Seconds(i);
            buffer[i] += crack.BandPass(noise.Next()) * Envelope.AttackDecay(t, 0.0003f, 0.012f) * 1.6f;
        }
        Mechanics.Ping(buffer, AudioFormat.Samples(0.01f), 1760f, 0.16f, 0.35f);
        Mechanics.Ping(buffer, AudioFormat.Samples(0.01f), 2637f, 0.12f, 0.22f);
        Mechanics.Ping(buffer, AudioFormat.Samples(0.01f), 4186f, 0.07f, 0.12f);
        Reverb.Apply(buffer, 0.15f, 0.4f, 0.5f);
        return SampleOps.Finish(buffer, 0.9f);
    }

    /// <summary>Critical hit: a punchy thud under a rising metallic ring.</summary>
    public static float[] Critical(SynthRandom random)
    {
        var buffer = Flesh(random, 90f, 700f, 0.6f);
        var osc = new Oscillator(0f);
        for (int i = 0; i < AudioFormat.Samples(0.45f); i++)
        {
            float t = AudioFormat.Seconds(i);
            buffer[i] += 0.3f * osc.Triangle(Envelope.Glide(t, 880f, 1760f, 0.08f)) * Envelope.AttackDecay(t, 0.002f, 0.1f);
        }
        return SampleOps.Finish(buffer, 0.88f);
    }

    /// <summary>Bullet into concrete: a gritty chip and a spray of debris.</summary>
    public static float[] Wall(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.4f)];
        var noise = new Noise(random);
        var chip = new Filter(2400f, 1.5f);
        var debris = new Filter(2800f, 1.2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float n = noise.Next();
            float hit = chip.BandPass(n) * Envelope.AttackDecay(t, 0.0003f, 0.015f) * 3f;
            float grains = random.NextFloat() < 0.004f * Envelope.Decay(t, 0.1f) ? random.NextSigned() : 0f;
            buffer[i] = hit + debris.BandPass(grains + 0.2f * n * Envelope.Decay(t, 0.05f)) * 1.5f;
        }
        Mechanics.Thump(buffer, 0, 200f, 0.02f, 0.5f);
        return SampleOps.Finish(buffer, 0.8f);
    }

    /// <summary>Bullet into metal: a clang with a short whining ricochet.</summary>
    public static float[] Metal(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.6f)];
        Mechanics.Clack(buffer, 0, random, 1100f, 0.09f, 1f, 1.2f);
        var osc = new Oscillator(0f);
        int start = AudioFormat.Samples(0.03f);
        for (int i = 0; i < AudioFormat.Samples(0.35f); i++)
        {
            float t = AudioFormat.Seconds(i);
            buffer[start + i] += 0.18f * osc.Sine(Envelope.Glide(t, 3800f, 1900f, 0.3f)) * Envelope.Swell(t, 0.35f, 0.1f);
        }
        return SampleOps.Finish(buffer, 0.8f);
    }

    /// <summary>A body dropping to the ground: two heavy thuds and a rustle.</summary>
    public static float[] BodyFall(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.8f)];
        Land(buffer, 0, random, 75f, 1f);
        Land(buffer, AudioFormat.Samples(0.16f), random, 95f, 0.6f);
        Mechanics.Slide(buffer, AudioFormat.Samples(0.05f), random, 0.35f, 1400f, 700f, 0.15f, 0.8f);
        return SampleOps.Finish(buffer, 0.85f);
    }

    /// <summary>A zombie leaping down: one heavy impact with dust.</summary>
    public static float[] ZombieLand(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.6f)];
        Land(buffer, 0, random, 60f, 1f);
        Mechanics.Slide(buffer, AudioFormat.Samples(0.01f), random, 0.3f, 900f, 500f, 0.2f, 0.7f);
        return SampleOps.Finish(buffer, 0.88f);
    }

    public static float[] Footstep(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.25f)];
        Land(buffer, 0, random, 110f, 0.6f);
        var noise = new Noise(random);
        var grit = new Filter(3000f, 1f);
        for (int i = 0; i < AudioFormat.Samples(0.08f); i++)
            buffer[i] += grit.BandPass(noise.Next()) * Envelope.AttackDecay(AudioFormat.Seconds(i), 0.003f, 0.02f) * 0.6f;
        return SampleOps.Finish(buffer, 0.6f);
    }

    /// <summary>A round passing close by: a fast falling whistle with a hiss, loudest as it passes.</summary>
    public static float[] Whiz(SynthRandom random)
    {
        var buffer = new float[AudioFormat.Samples(0.3f)];
        var osc = new Oscillator(0f);
        var noise = new Noise(random);
        var air = new Filter(3000f, 2f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float doppler = Envelope.Glide(t, 2600f, 1500f, 0.25f);
            if (i % 32 == 0) air.Set(doppler * 1.5f, 2f);
            float level = Envelope.Swell(t, 0.3f, 0.35f);
            buffer[i] = level * (0.4f * osc.Sine(doppler) + air.BandPass(noise.Next()));
        }
        return SampleOps.Finish(buffer, 0.7f);
    }

    private static void Land(float[] buffer, int at, SynthRandom random, float hz, float gain)
    {
        Mechanics.Thump(buffer, at, hz, 0.06f, gain);
        var noise = new Noise(random, NoiseColor.Brown);
        var low = new Filter(400f, 0.7f);
        for (int i = 0; i < AudioFormat.Samples(0.15f) && at + i < buffer.Length; i++)
            buffer[at + i] += gain * low.LowPass(noise.Next()) * Envelope.AttackDecay(AudioFormat.Seconds(i), 0.002f, 0.04f) * 2f;
    }
}
