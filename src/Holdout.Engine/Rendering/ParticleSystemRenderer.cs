namespace Holdout.Engine.Rendering;

/// <summary>
/// Makes the <see cref="ParticleSystem"/> on the same object visible: camera-facing sprites blended by the
/// material (alpha, or additive for glows), fogged like the world unless the material says otherwise.
/// </summary>
public sealed class ParticleSystemRenderer : Behaviour
{
    static readonly EnabledList<ParticleSystemRenderer> EnabledRenderers = new();
    ParticleSystem? system;

    /// <summary>Colour multiplier and blending; additive draws glows, otherwise the particle's alpha blends.</summary>
    public Material? material { get; set; }
    public ParticleRenderMode renderMode { get; set; } = ParticleRenderMode.Billboard;
    public ParticleSprite sprite { get; set; } = ParticleSprite.Soft;

    /// <summary>For <see cref="ParticleRenderMode.Stretch"/>: length as a multiple of the size, plus seconds of velocity.</summary>
    public float lengthScale { get; set; } = 1f;
    public float velocityScale { get; set; } = 0.05f;

    /// <summary>Alpha-blended particles of this system are drawn far to near among themselves.</summary>
    public bool sortByDistance { get; set; } = true;

    /// <summary>The system drawn; the one on this object.</summary>
    public ParticleSystem? particleSystem => system ??= GetComponent<ParticleSystem>();

    public static IReadOnlyList<ParticleSystemRenderer> Enabled => EnabledRenderers.Items;

    protected internal override void OnEnable() => EnabledRenderers.Add(this);

    protected internal override void OnDisable() => EnabledRenderers.Remove(this);
}
