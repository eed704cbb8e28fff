using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Physics;

public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new SphereShape(MathF.Max(0.001f, radiusValue * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
