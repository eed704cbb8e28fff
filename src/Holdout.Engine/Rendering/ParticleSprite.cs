namespace Holdout.Engine.Rendering;

/// <summary>The picture on each particle, made by the renderer.</summary>
public enum ParticleSprite
{
    /// <summary>A round dot with a soft edge (glows, drops, sparks).</summary>
    Soft = 0,

    /// <summary>A lumpy cloud with a soft edge (smoke, dust, fire).</summary>
    Puff = 1,

    /// <summary>A round dot with a hard core (blood drops, debris).</summary>
    Hard = 2,
}
