using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.Physics;

/// <summary>A capsule along one local axis: <see cref="direction"/> 0 = X, 1 = Y, 2 = Z.</summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; Rebuild(); } }
    }

    /// <summary>Full height including both caps.</summary>
    public float height
    {
        get => heightValue;
        set { if (heightValue != value) { heightValue = value; Rebuild(); } }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value));
            if (directionValue != value) { directionValue = value; Rebuild(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = directionValue switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = directionValue switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = MathF.Max(0.001f, radiusValue * across);
        float halfLength = MathF.Max(0f, heightValue * along * 0.5f - r);
        // The library's capsule runs along Y.
        var capsule = new CapsuleShape(r, halfLength * 2f);
        if (directionValue == 1) return capsule;
        var turn = directionValue == 0
            ? JQuaternion.CreateRotationZ(MathF.PI / 2f)
            : JQuaternion.CreateRotationX(MathF.PI / 2f);
        return new TransformedShape(capsule, JVector.Zero, JMatrix.CreateFromQuaternion(turn));
    }
}
