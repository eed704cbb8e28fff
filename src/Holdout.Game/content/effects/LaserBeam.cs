using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// The plasma gun's beam along its object's forward axis: layered lines that shimmer, a glow at the muzzle and
/// sparks running down the beam. <see cref="Restart"/> brings it back at full strength; <see cref="FadeOut"/>
/// lets it die away within a fifth of a second and stops its particles.
/// </summary>
public sealed class LaserBeam : Behaviour
{
    public const float FadeSeconds = 0.2f;

    public LineRenderer[] lines = Array.Empty<LineRenderer>();
    public float[] baseWidths = Array.Empty<float>();
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    public Light? beamLight;
    public float lightIntensity = 2f;

    float strength = 1f;
    float beamLength = 30f;

    public bool isFading { get; private set; }

    /// <summary>Reach of the beam in world units (the logic may shorten it to the hit point).</summary>
    public float length
    {
        get => beamLength;
        set
        {
            beamLength = MathF.Max(0.1f, value);
            foreach (var line in lines) line.SetPosition(line.positionCount - 1, new System.Numerics.Vector3(0f, 0f, beamLength));
        }
    }

    public void Restart()
    {
        isFading = false;
        strength = 1f;
        foreach (var line in lines) line.enabled = true;
        foreach (var ps in particles) ps.Play(false);
    }

    public void FadeOut()
    {
        if (isFading) return;
        isFading = true;
        foreach (var ps in particles) ps.Stop(false);
    }

    protected override void Update()
    {
        if (isFading && strength > 0f)
        {
            strength = MathF.Max(0f, strength - Time.unscaledDeltaTime / FadeSeconds);
            if (strength == 0f)
                foreach (var line in lines) line.enabled = false;
        }
        // A quick uneven flicker keeps the beam from looking like a painted stick.
        float t = Time.unscaledTime;
        float shimmer = 0.85f + 0.1f * MathF.Sin(t * 53f) + 0.05f * MathF.Sin(t * 131f);
        for (int i = 0; i < lines.Length && i < baseWidths.Length; i++)
            lines[i].widthMultiplier = baseWidths[i] * shimmer * strength;
        if (beamLight != null) beamLight.intensity = lightIntensity * strength * shimmer;
    }
}
