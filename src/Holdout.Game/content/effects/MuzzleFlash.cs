using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// The flash at a weapon's muzzle: <see cref="Flash"/> throws a bright core, forward streaks, side prongs and
/// a puff of smoke from the particle parts built for the weapon kind, and flares the point light for a moment.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public ParticleSystem? core;
    public ParticleSystem? streaks;
    public ParticleSystem? prongs;
    public ParticleSystem? smoke;
    public Light? flashLight;

    public int coreCount = 1;
    public int streakCount = 2;
    public int prongCount;
    public int smokeCount = 1;
    public float lightIntensity = 2.5f;

    /// <summary>Seconds the light stays lit after a shot.</summary>
    public float lightTime = 0.05f;

    float lightLeft;
    bool pending;

    protected override void Awake()
    {
        if (flashLight != null) flashLight.enabled = false;
    }

    /// <summary>
    /// One shot's flash. It is thrown late in the frame, after every update, so even a frame longer than the
    /// flash itself draws it once.
    /// </summary>
    public void Flash() => pending = true;

    protected override void Update()
    {
        if (flashLight == null || !flashLight.enabled) return;
        lightLeft -= Time.deltaTime;
        if (lightLeft <= 0f) flashLight.enabled = false;
    }

    protected override void LateUpdate()
    {
        if (!pending) return;
        pending = false;
        core?.Emit(coreCount);
        streaks?.Emit(streakCount);
        prongs?.Emit(prongCount);
        smoke?.Emit(smokeCount);
        if (flashLight == null) return;
        flashLight.intensity = lightIntensity;
        flashLight.enabled = true;
        lightLeft = lightTime;
    }
}
