namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// A loop of whole bars. Notes are placed by beat and their tails wrap past the end into the start, so the
/// finished loop repeats with no seam.
/// </summary>
public sealed class LoopTrack
{
    public LoopTrack(float bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        SecondsPerBeat = 60f / bpm;
        Samples = new float[(int)Math.Round(bars * beatsPerBar * SecondsPerBeat * AudioFormat.SampleRate)];
    }

    public float Bpm { get; }
    public int BeatsPerBar { get; }
    public float SecondsPerBeat { get; }
    public float[] Samples { get; }

    public int SampleAt(float beat) => (int)Math.Round(beat * SecondsPerBeat * AudioFormat.SampleRate);

    public void Place(float beat, ReadOnlySpan<float> sound, float gain) =>
        SampleOps.MixWrapped(Samples, sound, SampleAt(beat), gain);

    /// <summary>Adds another layer of the same length, for stems rendered and processed apart.</summary>
    public void Add(float[] layer, float gain)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] += layer[i] * gain;
    }

    public float[] NewLayer() => new float[Samples.Length];
}
