using System.Numerics;
using Holdout.Engine.Physics;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Physics;

public class CharacterJointTests : EngineTest
{
    static Rigidbody Body(string name, Vector3 position, Vector3 size, bool kinematic, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        return rb;
    }

    static readonly Vector3 Pivot = new(0.2f, 3, 0);

    /// <summary>
    /// A fixed post with a one-metre arm pointing out along +X, joined at the post's side. The arm's body sits at
    /// its middle (a body's origin is its centre of mass), so the pivot is half a metre behind it; its twist axis is +X.
    /// </summary>
    static (Rigidbody Post, Rigidbody Arm, CharacterJoint Joint) Arm(float swing, bool armKinematic = false)
    {
        var post = Body("post", new Vector3(0, 3, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true);
        var arm = Body("arm", new Vector3(0.7f, 3, 0), new Vector3(1f, 0.1f, 0.1f), armKinematic, post.transform);
        var joint = arm.gameObject.AddComponent<CharacterJoint>();
        joint.anchor = new Vector3(-0.5f, 0, 0);
        joint.axis = Vector3.UnitX;
        joint.swingLimit = swing;
        joint.connectedBody = post;
        return (post, arm, joint);
    }

    static float PivotDrift(Rigidbody arm, CharacterJoint joint) => (arm.transform.TransformPoint(joint.anchor) - Pivot).Length();

    static float TiltDegrees(Rigidbody arm)
    {
        var along = Vector3.Transform(Vector3.UnitX, arm.transform.rotation);
        return MathF.Acos(Math.Clamp(Vector3.Dot(along, Vector3.UnitX), -1f, 1f)) * MathX.Rad2Deg;
    }

    [Fact]
    public void A_falling_limb_stays_on_its_pivot_and_swings_no_further_than_its_cone()
    {
        var (_, arm, joint) = Arm(swing: 30f);
        Step(120);

        Assert.True(joint.isConnected);
        Assert.True(PivotDrift(arm, joint) < 0.05f, $"pivot drifted {PivotDrift(arm, joint)}");
        float tilt = TiltDegrees(arm);
        Assert.InRange(tilt, 20f, 36f);
        Assert.True(Vector3.Transform(Vector3.UnitX, arm.transform.rotation).Y < 0f, "the arm hangs down");
    }

    [Fact]
    public void A_wide_cone_lets_the_limb_swing_down_as_a_pendulum()
    {
        var (_, arm, _) = Arm(swing: 120f);
        float most = 0f;
        for (int i = 0; i < 240; i++)
        {
            Step();
            most = MathF.Max(most, TiltDegrees(arm));
        }
        Assert.InRange(most, 85f, 124f);
    }

    [Fact]
    public void Kinematic_bones_hold_their_pose_and_fall_once_made_dynamic()
    {
        var (_, arm, joint) = Arm(swing: 30f, armKinematic: true);
        Step(30);
        Assert.True(joint.isConnected);
        Assert.Equal(0f, TiltDegrees(arm), 1);

        arm.isKinematic = false;
        Step(120);
        Assert.InRange(TiltDegrees(arm), 20f, 36f);
    }

    [Fact]
    public void Overlapping_joined_bodies_do_not_push_each_other_apart()
    {
        var (post, arm, joint) = Arm(swing: 60f);
        // The arm's first part sits inside the post.
        arm.GetComponent<BoxCollider>()!.size = new Vector3(1.2f, 0.1f, 0.1f);
        Step(60);
        Assert.True(PivotDrift(arm, joint) < 0.05f);
        Assert.True(TiltDegrees(arm) > 40f, "gravity, not a contact with the post, decides the pose");
        Assert.Equal(new Vector3(0, 3, 0), post.transform.position);
    }

    [Fact]
    public void A_joint_reconnects_after_its_body_was_switched_off_and_on()
    {
        var (_, arm, joint) = Arm(swing: 30f);
        Step(2);
        Assert.True(joint.isConnected);

        arm.enabled = false;
        Step(1);
        Assert.False(joint.isConnected);

        arm.enabled = true;
        Step(120);
        Assert.True(joint.isConnected);
        Assert.True(PivotDrift(arm, joint) < 0.05f);
    }

    [Fact]
    public void A_pushed_limb_moves_but_stays_joined()
    {
        var (_, arm, joint) = Arm(swing: 45f);
        Step(1);
        arm.AddForce(new Vector3(0, 0, 300f));
        Step(60);
        Assert.True(PivotDrift(arm, joint) < 0.05f);
        Assert.InRange(TiltDegrees(arm), 20f, 52f);
    }
}
