using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>Spins a drone's rotors and bobs its body while it hovers; looks only, no game state.</summary>
public sealed class DroneRotors : Behaviour
{
    internal Transform[] rotors = Array.Empty<Transform>();
    internal Transform? body;
    internal float phase;
    float angle;
    float clock;

    /// <summary>Rotor speed in degrees per second.</summary>
    public float spinSpeed { get; set; } = 1440f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        angle = (angle + spinSpeed * dt) % 360f;
        clock += dt;
        for (int i = 0; i < rotors.Length; i++)
        {
            // Neighbouring rotors turn opposite ways, as on a real multirotor.
            float a = (i % 2 == 0 ? angle : -angle) * MathF.PI / 180f;
            rotors[i].localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
        }
        if (body != null) body.localPosition = new Vector3(0f, 0.025f * MathF.Sin(clock * 2.4f + phase), 0f);
    }
}
