using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    sealed class ClearOnUpdate : StateMachineBehaviour
    {
        public readonly string Parameter;
        public readonly List<string> Calls = new();
        public ClearOnUpdate(string parameter) => Parameter = parameter;
        public override void OnStateEnter(Animator a, AnimatorStateInfo s, int l) => Calls.Add("enter");
        public override void OnStateUpdate(Animator a, AnimatorStateInfo s, int l) => a.SetInteger(Parameter, 0);
        public override void OnStateExit(Animator a, AnimatorStateInfo s, int l) => Calls.Add("exit");
    }

    /// <summary>One bone turned about y by a clip-specific angle growing with time.</summary>
    static AnimationClip Turn(string name, float degreesPerSecond, float length = 1f, bool loop = true) =>
        new(name, length, loop, (skeleton, pose, t) =>
            pose.rotations[0] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * t * MathF.PI / 180f));

    static (Animator Animator, Transform Bone, AnimatorController Controller, AnimatorState Idle, AnimatorState Walk) Rig()
    {
        var go = new GameObject("Zombie");
        var bone = new GameObject("Spine").transform;
        bone.SetParent(go.transform, false);
        var controller = new AnimatorController();
        controller.AddParameter("Idel_Index", AnimatorControllerParameterType.Int);
        controller.AddParameter("Move_Index", AnimatorControllerParameterType.Int);
        controller.AddParameter("Ani_Speed", AnimatorControllerParameterType.Float, 1f);
        var idle = controller.AddState("Idle", Turn("idle", 0f));
        var walk = controller.AddState("Walk", Turn("walk", 90f, length: 2f));
        walk.speedParameterHash = Animator.StringToHash("Ani_Speed");
        controller.AddAnyStateTransition(walk, 0f).AddCondition(AnimatorConditionMode.NotEqual, 0, "Move_Index");
        controller.AddAnyStateTransition(idle, 0.5f).AddCondition(AnimatorConditionMode.NotEqual, 0, "Idel_Index");
        var animator = go.AddComponent<Animator>();
        animator.skeleton = new Skeleton(new[] { bone });
        return (animator, bone, controller, idle, walk);
    }

    [Fact]
    public void Name_hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(unchecked((int)2166136261), Animator.StringToHash(""));
        Assert.Equal(Animator.StringToHash("Attack"), Animator.StringToHash("Attack"));
        var names = new[] { "Idle", "Walk", "Run", "Attack", "Die", "Hit", "Speed", "attack" };
        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    [Fact]
    public void A_one_shot_integer_request_moves_to_its_state_and_the_hook_clears_it()
    {
        var (animator, _, controller, _, walk) = Rig();
        var hook = new ClearOnUpdate("Move_Index");
        walk.AddBehaviour(() => hook);
        animator.runtimeAnimatorController = controller;
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetInteger("Move_Index", 3);
        Step(3);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(0, animator.GetInteger("Move_Index"));
        Assert.Equal(new[] { "enter" }, hook.Calls);
        Assert.Same(hook, Assert.Single(animator.GetBehaviours<ClearOnUpdate>()));
    }

    [Fact]
    public void A_cross_fade_blends_the_bones_from_one_clip_into_the_next()
    {
        var (animator, bone, controller, _, _) = Rig();
        animator.runtimeAnimatorController = controller;
        animator.SetInteger("Move_Index", 1);
        Step(61);
        animator.SetInteger("Move_Index", 0);
        float walking = Yaw(bone);
        Assert.InRange(walking, 85f, 95f);

        animator.SetInteger("Idel_Index", 1);
        Step(16);
        Assert.True(animator.isInTransition);
        float halfway = Yaw(bone);
        Step(30);

        Assert.False(animator.isInTransition);
        Assert.InRange(halfway, 30f, 80f);
        Assert.InRange(Yaw(bone), -0.5f, 0.5f);
    }

    [Fact]
    public void The_speed_parameter_and_the_animator_speed_scale_a_state()
    {
        var (animator, _, controller, _, _) = Rig();
        animator.runtimeAnimatorController = controller;
        animator.SetInteger("Move_Index", 1);
        Step();
        animator.SetFloat("Ani_Speed", 2f);
        Step(60);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 1);

        animator.speed = 0f;
        float frozen = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Step(30);
        Assert.Equal(frozen, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Play_switches_at_once_and_an_unknown_state_is_reported()
    {
        var (animator, _, controller, idle, walk) = Rig();
        var hook = new ClearOnUpdate("Move_Index");
        idle.AddBehaviour(() => hook);
        animator.runtimeAnimatorController = controller;
        var warnings = new List<string>();
        Debug.MessageLogged += (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };

        animator.Play(walk.nameHash);
        animator.Play("die9");

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(new[] { "enter", "exit" }, hook.Calls);
        Assert.Contains(warnings, w => w.Contains("no state"));
    }

    [Fact]
    public void A_clip_player_plays_one_clip_to_its_end_at_its_speed_and_a_paused_clip_still_plays()
    {
        var go = new GameObject("Rifle");
        var slide = new GameObject("Slide").transform;
        slide.SetParent(go.transform, false);
        var player = go.AddComponent<ClipPlayer>();
        player.skeleton = new Skeleton(new[] { slide });
        player.AddClip(new AnimationClip("Fire", 0.5f, false, (s, p, t) => p.positions[0] = new Vector3(0, 0, -t)));
        player.AddClip(new AnimationClip("Ready", 1f, false, (s, p, t) => { }));
        player["Fire"]!.speed = 2f;

        player.Play("Fire");
        Step(14);
        Assert.True(player.IsPlaying("Fire"));
        Step(2);
        Assert.False(player.isPlaying);
        Assert.Equal(-0.5f, slide.localPosition.Z, 3);

        player.Play("Ready");
        player["Ready"]!.speed = 0f;
        Step(120);
        Assert.True(player.IsPlaying("Ready"));
    }

    static float Yaw(Transform t) => MathX.ToEuler(t.localRotation).Y is var y && y > 180f ? y - 360f : MathX.ToEuler(t.localRotation).Y;
}
