using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound;

/// <summary>
/// The menu loop: eight slow bars in D minor (i–VI–iv–V), wide pads, a pulsing bass, half-time drums and
/// a cold bell line in the second half. About 24 s, seamless.
/// </summary>
public static class MenuMusic
{
    private const float Bpm = 80f;
    private const int Bars = 8;

    // Pad voicings kept close so the chords move by single notes.
    private static readonly float[][] Chords =
    {
        new float[] { 50, 53, 57, 62 }, // Dm
        new float[] { 50, 53, 58, 62 }, // Bb/D
        new float[] { 50, 55, 58, 62 }, // Gm/D
        new float[] { 49, 52, 57, 61 }, // A
    };

    private static readonly float[] BassRoots = { 38, 34, 31, 33 };

    private static readonly (float Beat, float Note)[] BellLine =
    {
        (16f, 69), (17.5f, 67), (18f, 65), (19f, 64),
        (20f, 62), (21.5f, 65), (22f, 70),
        (24f, 69), (25f, 67), (26f, 70), (27f, 74),
        (28f, 73), (29.5f, 69), (30f, 64),
    };

    private static readonly (float Beat, float Note, float Beats)[] LeadLine =
    {
        (2f, 69, 4f), (10f, 70, 2f), (12f, 69, 3f),
    };

    public static float[] Render(SynthRandom random)
    {
        var track = new LoopTrack(Bpm, Bars);
        float beat = track.SecondsPerBeat;
        var dry = track.NewLayer();
        var send = track.NewLayer();

        // The progression repeats every four bars, so each chord and bass note is rendered once and reused.
        var pads = new float[Chords.Length][];
        var bellNotes = BellLine.Select(b => b.Note).Distinct().ToArray();
        var bellBuffers = new float[bellNotes.Length][];
        // The pads and bells are the long renders; they are independent, so they share the cores.
        Parallel.For(0, Chords.Length + bellNotes.Length, k =>
        {
            if (k < Chords.Length) pads[k] = Instruments.Pad(Chords[k], beat * 4f, 900f, 0.9f, 1.6f, k * 0.13f);
            else bellBuffers[k - Chords.Length] = Instruments.Bell(bellNotes[k - Chords.Length], 0.9f);
        });
        var basses = new Dictionary<float, float[]>();
        float[] Note(float root, float seconds, float cutoff, float env, float decay)
        {
            float key = root * 1000f + seconds;
            if (!basses.TryGetValue(key, out var note)) basses[key] = note = Instruments.Bass(root, seconds, cutoff, env, decay);
            return note;
        }
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % 4;
            float start = bar * 4f;
            var pad = pads[chord];
            SampleOps.MixWrapped(send, pad, track.SampleAt(start), 0.55f);
            SampleOps.MixWrapped(dry, pad, track.SampleAt(start), 0.35f);

            float root = BassRoots[chord];
            for (int b = 0; b < 4; b++)
            {
                var low = Note(root, beat * 0.9f, 160f, 500f, 0.12f);
                SampleOps.MixWrapped(dry, low, track.SampleAt(start + b), b == 0 ? 0.75f : 0.5f);
                var octave = Note(root + 12f, beat * 0.35f, 220f, 700f, 0.06f);
                SampleOps.MixWrapped(dry, octave, track.SampleAt(start + b + 0.5f), 0.22f);
            }
        }

        var kick = Drums.Kick(random, 120f, 42f, 0.32f, 0.25f);
        var snare = Drums.Snare(random, 175f, 0.22f, 0.7f);
        var hat = Drums.HiHat(random, 0.035f);
        var tomLow = Drums.Tom(random, 70f, 0.4f);
        var tomHigh = Drums.Tom(random, 98f, 0.32f);
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * 4f;
            track.Place(start, kick, 0.9f);
            track.Place(start + 2.5f, kick, 0.6f);
            SampleOps.MixWrapped(dry, snare, track.SampleAt(start + 2f), 0.55f);
            SampleOps.MixWrapped(send, snare, track.SampleAt(start + 2f), 0.4f);
            for (int h = 0; h < 8; h++)
                track.Place(start + h * 0.5f, hat, h % 2 == 1 ? 0.14f : 0.07f);
            if (bar % 4 == 3)
            {
                track.Place(start + 3f, tomHigh, 0.5f);
                track.Place(start + 3.5f, tomLow, 0.55f);
                track.Place(start + 3.75f, tomLow, 0.45f);
            }
        }

        foreach (var (b, note) in BellLine)
        {
            var bell = bellBuffers[Array.IndexOf(bellNotes, note)];
            SampleOps.MixWrapped(dry, bell, track.SampleAt(b), 0.18f);
            SampleOps.MixWrapped(send, bell, track.SampleAt(b), 0.28f);
        }
        foreach (var (b, note, beats) in LeadLine)
        {
            var lead = Instruments.Lead(note, beats * beat, 1400f);
            SampleOps.MixWrapped(send, lead, track.SampleAt(b), 0.16f);
        }

        Reverb.ApplyLooped(send, 1.2f, 0.85f, 0.45f);
        track.Add(dry, 1f);
        track.Add(send, 0.8f);
        return SampleOps.FinishLoop(track.Samples, 0.8f);
    }
}
