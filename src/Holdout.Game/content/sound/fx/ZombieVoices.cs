using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Groans, snarls and death rattles of the dead, the boss's roar and the player's grunt of pain.</summary>
public static class ZombieVoices
{
    private static float[] Finish(float[] buffer, float room)
    {
        Reverb.Apply(buffer, room, 0.6f, 0.6f);
        return SampleOps.Finish(buffer, 0.88f, 0.01f, 0.08f);
    }

    /// <summary>A long moan: pitch sagging and wavering, mouth opening and closing once or twice.</summary>
    public static float[] Groan(SynthRandom random, float pitch, float seconds, float openings, float formant = 1f)
    {
        float wobble = random.Range(2f, 4f);
        var voice = new Voice
        {
            PitchHz = t => pitch * (1.1f - 0.25f * t / seconds) * (1f + 0.05f * MathF.Sin(t * wobble * MathF.Tau)),
            Vowel = t => 0.5f - 0.5f * MathF.Cos(t / seconds * openings * MathF.Tau),
            Loudness = t => Envelope.Swell(t, seconds, 0.3f),
            FormantShift = formant,
            Breath = 0.35f,
            Roughness = 0.7f,
            RoughnessHz = random.Range(24f, 38f),
        };
        return Finish(voice.Render(random, seconds), 0.2f);
    }

    /// <summary>The lunge: a short rising snarl, mouth wide.</summary>
    public static float[] Attack(SynthRandom random)
    {
        const float seconds = 0.7f;
        var voice = new Voice
        {
            PitchHz = t => Envelope.Glide(t, 120f, 190f, 0.2f),
            Vowel = t => MathF.Min(1f, 0.4f + t * 3f),
            Loudness = t => Envelope.Adsr(t, 0.03f, 0.2f, 0.7f, 0.25f, 0.4f),
            Breath = 0.5f,
            Roughness = 0.9f,
            RoughnessHz = 42f,
            Drive = 3.5f,
        };
        return Finish(voice.Render(random, seconds), 0.15f);
    }

    /// <summary>Dying: a choked cry that falls away into a gurgle.</summary>
    public static float[] Death(SynthRandom random, float pitch, float seconds, float formant = 1f)
    {
        var voice = new Voice
        {
            PitchHz = t => Envelope.Glide(t, pitch * 1.4f, pitch * 0.55f, seconds * 0.8f),
            Vowel = t => 1f - t / seconds,
            Loudness = t => Envelope.Adsr(t, 0.02f, 0.3f, 0.6f, seconds * 0.5f, seconds * 0.45f) * (0.75f + 0.25f * MathF.Sin(t * 55f)),
            FormantShift = formant,
            Breath = 0.45f,
            Roughness = 0.85f,
            RoughnessHz = 18f,
            Jitter = 0.08f,
        };
        return Finish(voice.Render(random, seconds), 0.2f);
    }

    /// <summary>The boss: a low roar in two throats an octave apart, distorted, in a big room.</summary>
    public static float[] BossRoar(SynthRandom random)
    {
        const float seconds = 2.2f;
        Func<float, float> loud = t => Envelope.Adsr(t, 0.15f, 0.5f, 0.8f, 0.9f, 1.3f);
        var low = new Voice
        {
            PitchHz = t => 55f * (1f + 0.25f * Envelope.Swell(t, 1.6f, 0.3f)),
            Vowel = t => MathF.Min(1f, t * 2f),
            Loudness = loud,
            FormantShift = 0.7f,
            Breath = 0.6f,
            Roughness = 1f,
            RoughnessHz = 22f,
            Drive = 4f,
        };
        var high = new Voice
        {
            PitchHz = t => 110f * (1f + 0.3f * Envelope.Swell(t, 1.6f, 0.3f)),
            Vowel = t => MathF.Min(1f, t * 1.5f),
            Loudness = loud,
            FormantShift = 0.8f,
            Breath = 0.4f,
            Roughness = 0.8f,
            RoughnessHz = 29f,
            Drive = 3f,
        };
        var buffer = low.Render(random, seconds);
        SampleOps.MixInto(buffer, high.Render(random, seconds), 0, 0.6f);
        Reverb.Apply(buffer, 0.4f, 0.9f, 0.5f);
        return SampleOps.Finish(buffer, 0.95f, 0.02f, 0.2f);
    }

    /// <summary>The player taking a hit: a short human "ugh".</summary>
    public static float[] PlayerHurt(SynthRandom random)
    {
        const float seconds = 0.35f;
        var voice = new Voice
        {
            PitchHz = t => Envelope.Glide(t, 170f, 120f, seconds),
            Vowel = t => 0.55f - t,
            Loudness = t => Envelope.Adsr(t, 0.01f, 0.1f, 0.6f, 0.15f, 0.18f),
            Breath = 0.2f,
            Roughness = 0.3f,
            Jitter = 0.02f,
            Drive = 1.5f,
        };
        var buffer = voice.Render(random, seconds);
        Mechanics.Thump(buffer, 0, 90f, 0.04f, 0.5f);
        return Finish(buffer, 0.08f);
    }
}
