using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Holdout.Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    /// <summary>Full edge lengths in local space.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; Rebuild(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(sizeValue * scale), new Vector3(0.001f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
