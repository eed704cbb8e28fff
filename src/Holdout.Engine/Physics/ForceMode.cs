namespace Holdout.Engine.Physics;

public enum ForceMode
{
    /// <summary>A continuous force over the step, scaled by mass.</summary>
    Force,
    /// <summary>A continuous acceleration over the step, independent of mass.</summary>
    Acceleration,
    /// <summary>An instant kick, scaled by mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, independent of mass.</summary>
    VelocityChange,
}
