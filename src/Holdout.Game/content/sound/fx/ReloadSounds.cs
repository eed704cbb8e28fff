using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound.Fx;

/// <summary>Reload sequences built from clacks, thumps and slides placed in time.</summary>
public static class ReloadSounds
{
    private static int At(float seconds) => AudioFormat.Samples(seconds);

    private static float[] Finish(float[] buffer)
    {
        Reverb.Apply(buffer, 0.12f, 0.3f, 0.4f);
        return SampleOps.Finish(buffer, 0.85f);
    }

    public static float[] MagOut(SynthRandom random)
    {
        var b = new float[At(0.45f)];
        Mechanics.Clack(b, 0, random, 2100f, 0.015f, 1f);
        Mechanics.Slide(b, At(0.02f), random, 0.18f, 1800f, 900f, 0.5f);
        Mechanics.Clack(b, At(0.2f), random, 1300f, 0.02f, 0.45f, 0.3f);
        return Finish(b);
    }

    public static float[] MagIn(SynthRandom random)
    {
        var b = new float[At(0.4f)];
        Mechanics.Slide(b, 0, random, 0.12f, 900f, 1700f, 0.4f);
        Mechanics.Thump(b, At(0.12f), 180f, 0.03f, 0.8f);
        Mechanics.Clack(b, At(0.12f), random, 1700f, 0.025f, 1f, 0.6f);
        return Finish(b);
    }

    public static float[] Magazine(SynthRandom random)
    {
        var b = new float[At(1f)];
        Mechanics.Clack(b, 0, random, 2100f, 0.015f, 0.9f);
        Mechanics.Slide(b, At(0.03f), random, 0.15f, 1800f, 900f, 0.45f);
        Mechanics.Slide(b, At(0.42f), random, 0.12f, 900f, 1700f, 0.4f);
        Mechanics.Thump(b, At(0.54f), 180f, 0.03f, 0.8f);
        Mechanics.Clack(b, At(0.54f), random, 1700f, 0.025f, 1f, 0.6f);
        Mechanics.Clack(b, At(0.78f), random, 2500f, 0.012f, 0.7f, 0.5f);
        return Finish(b);
    }

    public static float[] Bolt(SynthRandom random)
    {
        var b = new float[At(0.55f)];
        Mechanics.Clack(b, 0, random, 1500f, 0.02f, 0.9f, 0.7f);
        Mechanics.Slide(b, At(0.02f), random, 0.12f, 1200f, 2200f, 0.5f, 3f);
        Mechanics.Slide(b, At(0.2f), random, 0.08f, 2200f, 1200f, 0.5f, 3f);
        Mechanics.Clack(b, At(0.28f), random, 1900f, 0.03f, 1f, 0.8f);
        return Finish(b);
    }

    /// <summary>Pump action: the classic back-and-forth "chk-chk".</summary>
    public static float[] Pump(SynthRandom random)
    {
        var b = new float[At(0.6f)];
        Mechanics.Slide(b, 0, random, 0.09f, 1400f, 700f, 0.7f, 1.5f);
        Mechanics.Clack(b, At(0.08f), random, 1100f, 0.03f, 1f, 0.7f);
        Mechanics.Thump(b, At(0.08f), 130f, 0.04f, 0.6f);
        Mechanics.Slide(b, At(0.2f), random, 0.08f, 700f, 1500f, 0.7f, 1.5f);
        Mechanics.Clack(b, At(0.27f), random, 1500f, 0.03f, 1f, 0.7f);
        Mechanics.Thump(b, At(0.27f), 160f, 0.03f, 0.5f);
        return Finish(b);
    }

    public static float[] Shell(SynthRandom random)
    {
        var b = new float[At(0.3f)];
        Mechanics.Slide(b, 0, random, 0.07f, 1600f, 2400f, 0.35f);
        Mechanics.Clack(b, At(0.07f), random, 1250f, 0.02f, 0.8f, 0.4f);
        Mechanics.Thump(b, At(0.07f), 220f, 0.025f, 0.4f);
        return Finish(b);
    }

    /// <summary>Revolver: swing the cylinder out, rattle the cases, push new rounds, spin, click shut.</summary>
    public static float[] Revolver(SynthRandom random)
    {
        var b = new float[At(1.3f)];
        Mechanics.Clack(b, 0, random, 1800f, 0.02f, 0.9f, 0.6f);
        for (int k = 0; k < 6; k++)
            Mechanics.Clack(b, At(0.12f + 0.025f * k + 0.01f * random.NextFloat()), random, 2200f + 400f * random.NextFloat(), 0.04f, 0.25f, 0.9f);
        for (int k = 0; k < 3; k++)
            Mechanics.Clack(b, At(0.45f + 0.12f * k), random, 1500f, 0.012f, 0.5f, 0.3f);
        for (int k = 0; k < 8; k++)
            Mechanics.Clack(b, At(0.85f + 0.03f * k), random, 2800f, 0.006f, 0.35f * (1f - k / 10f), 0.3f);
        Mechanics.Clack(b, At(1.12f), random, 1700f, 0.03f, 1f, 0.7f);
        return Finish(b);
    }

    /// <summary>Break-action launcher: crack open, drop a shell in, snap shut.</summary>
    public static float[] Thumper(SynthRandom random)
    {
        var b = new float[At(1f)];
        Mechanics.Clack(b, 0, random, 900f, 0.04f, 1f, 0.8f);
        Mechanics.Slide(b, At(0.05f), random, 0.15f, 600f, 400f, 0.4f);
        Mechanics.Thump(b, At(0.45f), 120f, 0.05f, 0.8f);
        Mechanics.Clack(b, At(0.45f), random, 700f, 0.03f, 0.6f, 0.5f);
        Mechanics.Clack(b, At(0.75f), random, 1100f, 0.04f, 1f, 0.8f);
        Mechanics.Thump(b, At(0.75f), 100f, 0.05f, 0.7f);
        return Finish(b);
    }

    /// <summary>Launcher tube: a heavy rocket slides home and the tube locks.</summary>
    public static float[] Rocket(SynthRandom random)
    {
        var b = new float[At(1.1f)];
        Mechanics.Slide(b, 0, random, 0.4f, 500f, 900f, 0.6f, 1.2f);
        Mechanics.Thump(b, At(0.4f), 80f, 0.08f, 1f);
        Mechanics.Clack(b, At(0.4f), random, 600f, 0.05f, 0.7f, 0.7f);
        Mechanics.Clack(b, At(0.72f), random, 1400f, 0.03f, 0.9f, 0.6f);
        return Finish(b);
    }

    /// <summary>Energy cell swap: cell out, cell in, and a charging whine that rises to a ready chirp.</summary>
    public static float[] Cell(SynthRandom random)
    {
        var b = new float[At(1.1f)];
        Mechanics.Clack(b, 0, random, 2000f, 0.015f, 0.8f);
        Mechanics.Clack(b, At(0.3f), random, 1600f, 0.02f, 1f, 0.5f);
        var osc = new Oscillator(0f);
        int start = At(0.35f), length = At(0.55f);
        for (int i = 0; i < length; i++)
        {
            float t = AudioFormat.Seconds(i);
            float hz = Envelope.Glide(t, 300f, 2400f, 0.5f);
            b[start + i] += 0.3f * osc.Triangle(hz) * Envelope.Swell(t, 0.55f, 0.85f);
        }
        Mechanics.Ping(b, At(0.9f), 2637f, 0.05f, 0.35f);
        return Finish(b);
    }

    /// <summary>Drawing a weapon: cloth rustle and a light handling clack.</summary>
    public static float[] Ready(SynthRandom random)
    {
        var b = new float[At(0.4f)];
        Mechanics.Slide(b, 0, random, 0.2f, 3000f, 1500f, 0.25f, 0.8f);
        Mechanics.Clack(b, At(0.18f), random, 1900f, 0.018f, 0.7f, 0.5f);
        return Finish(b);
    }
}
