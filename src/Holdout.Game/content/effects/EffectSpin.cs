using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Content.Effects;

/// <summary>Tumbles a model about a local axis (a thrown rock, a spinning grenade); the flight itself belongs to the logic.</summary>
public sealed class EffectSpin : Behaviour
{
    public Vector3 axis = Vector3.UnitX;
    public float degreesPerSecond = 360f;

    protected override void Update()
    {
        float step = degreesPerSecond * Time.deltaTime;
        if (step == 0f) return;
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), step * MathX.Deg2Rad);
    }
}
