using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Content.Sound;

/// <summary>
/// The battle loop: eight bars in E minor at 128 BPM, four-on-the-floor kick, sixteenth bass and arpeggio,
/// a rising pad into the last bar. About 15 s, seamless.
/// </summary>
public static class BattleMusic
{
    private const float Bpm = 128f;
    private const int Bars = 8;

    private static readonly float[][] Chords =
    {
        new float[] { 52, 55, 59 }, // Em
        new float[] { 52, 55, 59 }, // Em
        new float[] { 52, 55, 60 }, // C/E
        new float[] { 54, 57, 62 }, // D
        new float[] { 52, 55, 59 }, // Em
        new float[] { 52, 55, 59 }, // Em
        new float[] { 52, 55, 60 }, // C/E
        new float[] { 51, 54, 59 }, // B
    };

    private static readonly float[] BassRoots = { 28, 28, 24, 26, 28, 28, 24, 23 };

    // Semitone offsets of the sixteenth bass: root pulse with octave kicks and a chromatic push.
    private static readonly int[] BassPattern = { 0, 0, 12, 0, 0, 0, 12, 0, 0, 0, 12, 0, 0, 12, 10, 7 };

    private static readonly int[] ArpPattern = { 0, 1, 2, 1, 0, 2, 1, 2, 0, 1, 2, 1, 0, 2, 1, 0 };

    public static float[] Render(SynthRandom random)
    {
        var track = new LoopTrack(Bpm, Bars);
        float beat = track.SecondsPerBeat;
        var dry = track.NewLayer();
        var send = track.NewLayer();

        var bassNotes = new Dictionary<float, float[]>();
        var arpNotes = new Dictionary<float, float[]>();
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * 4f;
            var chord = Chords[bar];
            var pad = Instruments.Pad(chord, beat * 4f, bar == 7 ? 1800f : 1100f, 0.25f, 0.5f, bar * 0.21f);
            SampleOps.MixWrapped(send, pad, track.SampleAt(start), 0.35f);

            for (int s = 0; s < 16; s++)
            {
                float note = BassRoots[bar] + BassPattern[s];
                if (!bassNotes.TryGetValue(note, out var bass))
                    bassNotes[note] = bass = Instruments.Bass(note, beat * 0.22f, 180f, 1400f, 0.05f);
                SampleOps.MixWrapped(dry, bass, track.SampleAt(start + s * 0.25f), s % 4 == 0 ? 0.7f : 0.5f);

                if (bar >= 2)
                {
                    float arpNote = chord[ArpPattern[s]] + 12f;
                    if (!arpNotes.TryGetValue(arpNote, out var pluck))
                        arpNotes[arpNote] = pluck = Instruments.Pluck(arpNote, beat * 0.2f, 1500f, 2.5f);
                    float accent = s % 4 == 0 ? 0.22f : 0.14f;
                    SampleOps.MixWrapped(dry, pluck, track.SampleAt(start + s * 0.25f), accent);
                    SampleOps.MixWrapped(send, pluck, track.SampleAt(start + s * 0.25f + 0.75f), accent * 0.5f);
                }
            }
        }

        var kick = Drums.Kick(random, 160f, 48f, 0.2f, 0.5f);
        var snare = Drums.Snare(random, 200f, 0.14f, 0.9f);
        var hat = Drums.HiHat(random, 0.025f);
        var openHat = Drums.HiHat(random, 0.12f);
        var tom = Drums.Tom(random, 110f, 0.2f);
        var tomLow = Drums.Tom(random, 80f, 0.25f);
        for (int bar = 0; bar < Bars; bar++)
        {
            float start = bar * 4f;
            for (int b = 0; b < 4; b++) track.Place(start + b, kick, 0.85f);
            SampleOps.MixWrapped(dry, snare, track.SampleAt(start + 1f), 0.6f);
            SampleOps.MixWrapped(dry, snare, track.SampleAt(start + 3f), 0.6f);
            SampleOps.MixWrapped(send, snare, track.SampleAt(start + 3f), 0.25f);
            for (int s = 0; s < 16; s++)
            {
                if (s % 4 == 2) track.Place(start + s * 0.25f, openHat, 0.12f);
                else track.Place(start + s * 0.25f, hat, s % 2 == 0 ? 0.1f : 0.06f);
            }
            if (bar == 3 || bar == 7)
            {
                for (int f = 0; f < 4; f++)
                    track.Place(start + 3f + f * 0.25f, f < 2 ? tom : tomLow, 0.45f);
            }
        }

        Reverb.ApplyLooped(send, 0.8f, 0.6f, 0.5f);
        track.Add(dry, 1f);
        track.Add(send, 0.8f);
        // Sits under the gunfire: the effects share its volume setting, so the loop itself is mixed lower.
        return SampleOps.FinishLoop(track.Samples, 0.6f);
    }
}
