using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Holdout.Engine.Physics;

/// <summary>
/// A solid or trigger volume. Without a <see cref="Rigidbody"/> on itself or a parent it is a static body that
/// follows its transform (moved or animated colliders stay exact for ray casts); with one it becomes part of
/// that body. Sizes are local and scaled by the transform's scale when the collider is enabled.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTriggerValue;
    Vector3 centerValue;

    internal RigidBodyShape? Shape;
    internal Jitter2.Dynamics.RigidBody? OwnBody;
    internal Rigidbody? Owner;
    internal Vector3 LastPosition;
    internal Quaternion LastRotation;

    /// <summary>A trigger reports overlaps but never pushes.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set { if (isTriggerValue != value) { isTriggerValue = value; Rebuild(); } }
    }

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { if (centerValue != value) { centerValue = value; Rebuild(); } }
    }

    public float friction { get; set; } = 0.6f;
    public float bounciness { get; set; }

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Owner;

    /// <summary>The world-space box around the volume.</summary>
    public Bounds bounds
    {
        get
        {
            if (Shape == null) return new Bounds(transform.position, Vector3.Zero);
            JBoundingBox box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
        }
    }

    /// <summary>The closest point of the volume on a ray, if the ray meets it within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) =>
        PhysicsScene.RaycastCollider(this, ray, out hit, maxDistance);

    /// <summary>The physics shape in the collider's local space, scale applied, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    internal RigidBodyShape CreateOffsetShape(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var shape = CreateShape(scale);
        var translation = offset + centerValue * scale;
        if (translation == Vector3.Zero && rotation == Quaternion.Identity) return shape;
        return new TransformedShape(shape, translation.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
    }

    protected internal override void OnEnable() => PhysicsScene.Add(this);
    protected internal override void OnDisable() => PhysicsScene.Remove(this);

    /// <summary>Size settings changed: the shape is made again.</summary>
    protected void Rebuild()
    {
        if (Shape == null) return;
        PhysicsScene.Remove(this);
        PhysicsScene.Add(this);
    }
}
