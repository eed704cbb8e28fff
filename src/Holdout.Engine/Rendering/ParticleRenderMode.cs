namespace Holdout.Engine.Rendering;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard = 0,

    /// <summary>Facing the camera but drawn out along its velocity (sparks, spray, debris streaks).</summary>
    Stretch = 1,
}
