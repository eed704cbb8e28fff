using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>A point light that flares at once and dies away over <see cref="duration"/> seconds of game time.</summary>
public sealed class LightFlash : Behaviour
{
    public float duration = 0.35f;
    public float peak = 4f;

    Light? flashLight;
    float age;

    protected override void Awake()
    {
        flashLight = GetComponent<Light>();
        if (flashLight != null) flashLight.intensity = peak;
    }

    protected override void OnReuse()
    {
        age = 0f;
        if (flashLight != null) flashLight.intensity = peak;
    }

    protected override void Update()
    {
        if (flashLight == null) return;
        age += Time.deltaTime;
        float t = duration > 0f ? MathX.Clamp01(age / duration) : 1f;
        flashLight.intensity = peak * (1f - t) * (1f - t);
        if (t >= 1f) flashLight.enabled = false;
    }
}
