using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Interface feedback: clicks, panels, money, rewards and warnings.</summary>
public static class UiSounds
{
    private static float[] New(float seconds) => new float[AudioFormat.Samples(seconds)];

    private static float[] Finish(float[] b, float peak = 0.8f)
    {
        Reverb.Apply(b, 0.12f, 0.4f, 0.5f);
        return SampleOps.Finish(b, peak);
    }

    public static float[] Click(SynthRandom random)
    {
        var b = New(0.09f);
        Tones.Blip(b, 0f, 1800f, 1100f, 0.06f, 1f);
        Mechanics.Clack(b, 0, random, 3500f, 0.004f, 0.4f, 0.2f);
        return SampleOps.Finish(b, 0.7f);
    }

    public static float[] Back(SynthRandom random)
    {
        var b = New(0.16f);
        Tones.Blip(b, 0f, 1300f, 900f, 0.05f, 1f);
        Tones.Blip(b, 0.05f, 900f, 600f, 0.08f, 0.8f);
        Mechanics.Clack(b, 0, random, 3000f, 0.004f, 0.3f, 0.2f);
        return SampleOps.Finish(b, 0.7f);
    }

    public static float[] PanelOpen(SynthRandom random)
    {
        var b = New(0.3f);
        Mechanics.Slide(b, 0, random, 0.22f, 600f, 3000f, 0.5f, 1.5f);
        Tones.Chime(b, 0.15f, 84, 0.06f, 0.25f);
        return Finish(b, 0.6f);
    }

    public static float[] PanelClose(SynthRandom random)
    {
        var b = New(0.3f);
        Mechanics.Slide(b, 0, random, 0.2f, 3000f, 600f, 0.5f, 1.5f);
        Tones.Chime(b, 0.12f, 77, 0.05f, 0.2f);
        return Finish(b, 0.6f);
    }

    /// <summary>Classic two-note coin: B then a held E above it.</summary>
    public static float[] Coin(SynthRandom random)
    {
        var b = New(0.55f);
        Tones.Beep(b, 0f, 83, 0.07f, 0.5f, 5000f, 0.25f);
        Tones.Beep(b, 0.07f, 88, 0.3f, 0.5f, 5000f, 0.25f);
        for (int i = 0; i < b.Length; i++) b[i] *= Envelope.Decay(AudioFormat.Seconds(i) - 0.07f, 0.18f);
        return Finish(b, 0.7f);
    }

    /// <summary>Gold: a glittering run of chimes, richer than the coin.</summary>
    public static float[] Gold(SynthRandom random)
    {
        var b = New(1f);
        float[] notes = { 88, 91, 95, 100, 96 };
        for (int n = 0; n < notes.Length; n++)
            Tones.Chime(b, n * 0.055f + 0.01f * random.NextFloat(), notes[n], 0.25f, 0.4f);
        return Finish(b);
    }

    public static float[] Reward(SynthRandom random)
    {
        var b = New(1.2f);
        float[] notes = { 72, 76, 79, 84 };
        for (int n = 0; n < notes.Length; n++) Tones.Chime(b, n * 0.09f, notes[n], 0.3f, 0.45f);
        Tones.Chime(b, 0.36f, 88, 0.5f, 0.3f);
        return Finish(b);
    }

    /// <summary>Level up: a rising arpeggio landing on a held brass chord.</summary>
    public static float[] LevelUp(SynthRandom random)
    {
        var b = New(1.7f);
        float[] run = { 67, 72, 76, 79, 84 };
        for (int n = 0; n < run.Length; n++) Tones.Chime(b, n * 0.07f, run[n], 0.2f, 0.4f);
        foreach (float note in new float[] { 72, 76, 79, 84 }) Tones.Brass(b, 0.36f, note, 0.8f, 0.25f);
        Tones.Chime(b, 0.36f, 96, 0.5f, 0.2f);
        return Finish(b);
    }

    /// <summary>Not allowed: two low buzzing beeps.</summary>
    public static float[] Error(SynthRandom random)
    {
        var b = New(0.4f);
        Tones.Beep(b, 0f, 46, 0.1f, 0.5f, 1800f, 0.3f);
        Tones.Beep(b, 0.14f, 46, 0.16f, 0.5f, 1800f, 0.3f);
        Tones.Beep(b, 0f, 47, 0.1f, 0.3f, 1800f, 0.3f);
        Tones.Beep(b, 0.14f, 47, 0.16f, 0.3f, 1800f, 0.3f);
        return SampleOps.Finish(b, 0.7f);
    }

    /// <summary>Purchase: a register-like clack and a bright confirming chord.</summary>
    public static float[] Purchase(SynthRandom random)
    {
        var b = New(1f);
        Mechanics.Clack(b, 0, random, 2200f, 0.02f, 0.6f, 0.8f);
        foreach (float note in new float[] { 79, 84, 88 }) Tones.Chime(b, 0.06f, note, 0.35f, 0.3f);
        Tones.Chime(b, 0.18f, 91, 0.4f, 0.3f);
        return Finish(b);
    }

    /// <summary>Upgrade: a charging sweep that resolves on a high chime.</summary>
    public static float[] Upgrade(SynthRandom random)
    {
        var b = New(1f);
        var osc = new Oscillator(0f);
        for (int i = 0; i < AudioFormat.Samples(0.35f); i++)
        {
            float t = AudioFormat.Seconds(i);
            b[i] += 0.25f * osc.Triangle(Envelope.Glide(t, 300f, 1600f, 0.35f)) * Envelope.Swell(t, 0.35f, 0.85f);
        }
        Mechanics.Slide(b, 0, random, 0.35f, 800f, 5000f, 0.25f, 2f);
        Tones.Chime(b, 0.33f, 84, 0.3f, 0.45f);
        Tones.Chime(b, 0.33f, 91, 0.3f, 0.3f);
        return Finish(b);
    }

    public static float[] MailGift(SynthRandom random)
    {
        var b = New(0.9f);
        Tones.Chime(b, 0f, 81, 0.25f, 0.45f);
        Tones.Chime(b, 0.12f, 88, 0.35f, 0.45f);
        return Finish(b);
    }

    public static float[] MissionComplete(SynthRandom random)
    {
        var b = New(1.4f);
        Tones.Brass(b, 0f, 67, 0.12f, 0.3f);
        Tones.Brass(b, 0.14f, 67, 0.12f, 0.3f);
        foreach (float note in new float[] { 72, 76, 79 }) Tones.Brass(b, 0.28f, note, 0.6f, 0.22f);
        Tones.Chime(b, 0.28f, 91, 0.4f, 0.25f);
        return Finish(b);
    }

    /// <summary>Equipping a slot: a gun-metal clack with a small confirming ping.</summary>
    public static float[] SlotEquip(SynthRandom random)
    {
        var b = New(0.4f);
        Mechanics.Clack(b, 0, random, 1600f, 0.025f, 1f, 0.7f);
        Tones.Chime(b, 0.05f, 88, 0.08f, 0.25f);
        return Finish(b);
    }

    public static float[] Countdown(SynthRandom random)
    {
        var b = New(0.3f);
        Tones.Beep(b, 0f, 81, 0.12f, 0.6f, 3000f);
        return Finish(b, 0.7f);
    }

    /// <summary>Stage start: a low hit under a rising brass fifth.</summary>
    public static float[] StageStart(SynthRandom random)
    {
        var b = New(1.5f);
        Mechanics.Thump(b, 0, 60f, 0.25f, 1f);
        Tones.Brass(b, 0f, 52, 0.7f, 0.35f);
        Tones.Brass(b, 0f, 59, 0.7f, 0.3f);
        Tones.Brass(b, 0f, 64, 0.7f, 0.25f);
        Reverb.Apply(b, 0.3f, 0.8f, 0.5f);
        return SampleOps.Finish(b, 0.85f);
    }
}
