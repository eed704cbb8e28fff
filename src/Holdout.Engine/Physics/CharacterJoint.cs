using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace Holdout.Engine.Physics;

/// <summary>
/// A ball-and-socket joint between this object's <see cref="Rigidbody"/> and <see cref="connectedBody"/>, as
/// for the limbs of a ragdoll: the two bodies keep <see cref="anchor"/> together, the twist axis may swing up to
/// <see cref="swingLimit"/> away from where it was when the joint was connected, and twist about it within the
/// twist limits. The two bodies do not collide with each other unless <see cref="enableCollision"/> is set.
/// Nothing is solved while both bodies are kinematic, so an animated skeleton can carry its joints.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    Rigidbody? connected;
    Rigidbody? own;
    // This body's rotation in the connected body's frame when connected: the pose limits are measured from.
    Quaternion restTurn = Quaternion.Identity;
    BallSocket? socket;
    ConeLimit? cone;
    TwistAngle? twist;
    RigidBody? madeFor1, madeFor2;
    JWorld? madeIn;
    int listIndex = -1;

    /// <summary>The parent body. The relative pose of the two at the moment this is set is the joint's rest pose.</summary>
    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            if (value != null)
                restTurn = Quaternion.Normalize(Quaternion.Inverse(value.transform.rotation) * transform.rotation);
            Drop();
        }
    }

    /// <summary>The joint's pivot in this object's local space.</summary>
    public Vector3 anchor { get; set; }

    /// <summary>The twist axis in this object's local space (along the limb).</summary>
    public Vector3 axis { get; set; } = Vector3.UnitY;

    /// <summary>How far in degrees the twist axis may tilt from its rest direction.</summary>
    public float swingLimit { get; set; } = 40f;

    public float lowTwistLimit { get; set; } = -20f;
    public float highTwistLimit { get; set; } = 20f;

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision { get; set; }

    /// <summary>True once the joint is live in the simulation (both bodies exist).</summary>
    public bool isConnected => socket is { IsValid: true };

    /// <summary>Whether a joint joins these two bodies with their collisions turned off.</summary>
    internal static bool JoinsWithoutContact(Rigidbody a, Rigidbody b) => Joins(a, b) || Joins(b, a);

    static bool Joins(Rigidbody owner, Rigidbody other)
    {
        var components = owner.gameObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CharacterJoint { enableCollision: false } j && ReferenceEquals(j.connected, other) && !j.IsDestroyed)
                return true;
        return false;
    }

    protected internal override void OnEnable()
    {
        listIndex = PhysicsScene.Joints.Count;
        PhysicsScene.Joints.Add(this);
    }

    protected internal override void OnDisable()
    {
        Drop();
        if (listIndex < 0) return;
        var list = PhysicsScene.Joints;
        int last = list.Count - 1;
        if (listIndex <= last && ReferenceEquals(list[listIndex], this))
        {
            var moved = list[last];
            list[listIndex] = moved;
            moved.listIndex = listIndex;
            list.RemoveAt(last);
        }
        listIndex = -1;
    }

    /// <summary>Before a step: makes the constraints once both bodies are in the simulation, again after either was remade.</summary>
    internal void Prepare(JWorld world)
    {
        if (own == null || own.IsDestroyed) own = GetComponent<Rigidbody>();
        var b2 = own?.Body;
        var b1 = connected?.Body;
        if (b1 == null || b2 == null || ReferenceEquals(b1, b2))
        {
            Drop();
            return;
        }
        if (isConnected && ReferenceEquals(madeFor1, b1) && ReferenceEquals(madeFor2, b2)) return;
        Drop();

        var pivot = transform.TransformPoint(anchor);
        var twistAxis = SafeAxis(Vector3.Transform(axis, transform.rotation));
        // The parent's copy of the axis comes from the rest pose, so limits hold whatever pose the joint is made in.
        var restAxis = SafeAxis(Vector3.Transform(Vector3.Transform(axis, restTurn), connected!.transform.rotation));

        socket = world.CreateConstraint<BallSocket>(b1, b2);
        socket.Initialize(pivot.ToJ());
        float swing = Math.Clamp(swingLimit, 0.5f, 179f);
        cone = world.CreateConstraint<ConeLimit>(b1, b2);
        cone.Initialize(restAxis.ToJ(), twistAxis.ToJ(), AngularLimit.FromDegree(0f, swing));
        float low = Math.Clamp(MathF.Min(lowTwistLimit, highTwistLimit), -179f, 179f);
        float high = Math.Clamp(MathF.Max(lowTwistLimit, highTwistLimit), -179f, 179f);
        twist = world.CreateConstraint<TwistAngle>(b1, b2);
        twist.Initialize(restAxis.ToJ(), twistAxis.ToJ(), AngularLimit.FromDegree(low, high));
        madeFor1 = b1;
        madeFor2 = b2;
        madeIn = world;
    }

    /// <summary>The world lost its joints (reset).</summary>
    internal void Forget()
    {
        socket = null;
        cone = null;
        twist = null;
        madeFor1 = madeFor2 = null;
        madeIn = null;
        listIndex = -1;
    }

    void Drop()
    {
        var world = madeIn is { IsDisposed: false } ? madeIn : null;
        Remove(world, socket);
        Remove(world, cone);
        Remove(world, twist);
        socket = null;
        cone = null;
        twist = null;
        madeFor1 = madeFor2 = null;
        madeIn = null;
    }

    static void Remove(JWorld? world, Constraint? c)
    {
        // A constraint whose body left the world was discarded with it.
        if (world == null || c == null || !c.IsValid) return;
        world.Remove(c);
    }

    static Vector3 SafeAxis(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;
}
