namespace Holdout.Game.Content.Sound.Synth;

public enum NoiseColor
{
    White,
    /// <summary>-3 dB per octave: softer, like wind and breath.</summary>
    Pink,
    /// <summary>-6 dB per octave: rumble and distant thunder.</summary>
    Brown,
}

/// <summary>Noise source of one colour drawn from a clip's own random stream.</summary>
public struct Noise
{
    private readonly SynthRandom random;
    private readonly NoiseColor color;
    private float b0, b1, b2, b3, b4, b5, b6;

    public Noise(SynthRandom random, NoiseColor color = NoiseColor.White)
    {
        this.random = random;
        this.color = color;
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = 0f;
    }

    public float Next()
    {
        float white = random.NextSigned();
        switch (color)
        {
            case NoiseColor.Pink:
                // Paul Kellet's economy filter; the 0.11 keeps the level near white noise.
                b0 = 0.99886f * b0 + white * 0.0555179f;
                b1 = 0.99332f * b1 + white * 0.0750759f;
                b2 = 0.96900f * b2 + white * 0.1538520f;
                b3 = 0.86650f * b3 + white * 0.3104856f;
                b4 = 0.55000f * b4 + white * 0.5329522f;
                b5 = -0.7616f * b5 - white * 0.0168980f;
                float pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f;
                b6 = white * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                b0 = (b0 + 0.02f * white) / 1.02f;
                return b0 * 3.5f;
            default:
                return white;
        }
    }
}
