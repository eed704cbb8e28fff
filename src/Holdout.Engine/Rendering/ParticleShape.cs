namespace Holdout.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, flying outwards in any direction.</summary>
    Sphere = 0,

    /// <summary>From a disc of the shape radius, flying within the cone angle around the local +z axis.</summary>
    Cone = 1,

    /// <summary>Inside a circle of the shape radius in the local x–y plane, flying outwards in that plane (UI bursts).</summary>
    Circle = 2,
}
