namespace Holdout.Game.Content.Sound.Synth;

/// <summary>Equal-tempered pitch from MIDI note numbers (69 = A4 = 440 Hz).</summary>
public static class Pitch
{
    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);
}
