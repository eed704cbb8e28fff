/*
 * Builds a growl sample by sample: a saw and a square at half its pitch are mixed, pulsed by a
 * slow sine, joined by pink noise, then split over three parallel band-pass filters and summed.
 * Callers set the curves and amounts before calling Render. Render creates its oscillators, noise
 * and filters anew, so no phase or filter state carries over from one call to the next.
 */
namespace Holdout.Game.Content.Sound.Synth;

/// <summary>
/// A rough throat: a jittery glottal pulse through three moving formant bands, with breath noise and a
/// slow roughness. Zombies, the boss and the player's grunt are all this with other curves.
/// </summary>
public sealed class Voice
{
    public Func<float, float> PitchHz = _ => 100f;
    /// <summary>Vowel position over time: 0 = "oo", 0.5 = "uh", 1 = "aa".</summary>
    public Func<float, float> Vowel = _ => 0.5f;
    public Func<float, float> Loudness = _ => 1f;
    public float FormantShift = 1f;
    public float Breath = 0.25f;
    public float Roughness = 0.5f;
    public float RoughnessHz = 31f;
    public float Jitter = 0.04f;
    public float Drive = 2f;

    private static readonly float[] Oo = { 300f, 870f, 2240f };
    private static readonly float[] Uh = { 520f, 1190f, 2390f };
    private static readonly float[] Aa = { 730f, 1090f, 2440f };
    private static readonly float[] FormantGain = { 1f, 0.6f, 0.25f };

    public float[] Render(SynthRandom random, float seconds)
    {
        var buffer = new float[AudioFormat.Samples(seconds)];
        var glottis = new Oscillator(0f);
        var sub = new Oscillator(0f);
        var rough = new Oscillator(0.1f);
        var noise = new Noise(random, NoiseColor.Pink);
        var formants = new Filter[3];
        for (int f = 0; f < 3; f++) formants[f] = new Filter(Uh[f], 6f);
        float jitter = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = AudioFormat.Seconds(i);
            // Filters and jitter are updated once per 32 samples; since 0 passes the test, the
            // formants are tuned before the first sample goes through.
            if (i % 32 == 0)
            {
                float v = Math.Clamp(Vowel(t), 0f, 1f);
                for (int f = 0; f < 3; f++)
                {
                    // A vowel of 0.25 lies halfway from Oo to Uh, so the first band sits at 410 Hz
                    // before FormantShift.
                    float hz = v < 0.5f ? Lerp(Oo[f], Uh[f], v * 2f) : Lerp(Uh[f], Aa[f], (v - 0.5f) * 2f);
                    formants[f].Set(hz * FormantShift, 5f + f * 2f);
                }
                // Moves a fifth of the way to a new random target, so pitch wanders instead of
                // jumping.
                jitter += (random.NextSigned() - jitter) * 0.2f;
            }
            float pitch = PitchHz(t) * (1f + Jitter * jitter);
            float roughAmount = 1f - Roughness * 0.5f * (1f + rough.Sine(RoughnessHz + 7f * jitter));
            float source = glottis.Saw(pitch) * 0.7f + sub.Square(pitch * 0.5f) * 0.25f * Roughness;
            source = source * roughAmount + Breath * noise.Next();
            float x = 0f;
            for (int f = 0; f < 3; f++) x += formants[f].BandPass(source) * FormantGain[f];
            // Loudness comes after saturation, so quiet passages keep their distortion.
            buffer[i] = SampleOps.Saturate(Drive * x) * Loudness(t);
        }
        return buffer;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
