using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Tests.Interface;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Core;

public class FrameSystemTests : EngineTest
{
    sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    public static TheoryData<float, int[]> FrameLengths => new()
    {
        { 1f / 60f, [1, 1, 1, 1] },      // the fixed clock: one step a frame, no drift
        { 1f / 30f, [2, 2, 2, 2] },
        { 0.05f, [3, 3, 3, 3] },
        { 0.25f, [3, 3, 3, 3] },         // a stall runs three steps and drops the rest
        { 1f / 120f, [0, 1, 0, 1] },
        { 0.025f, [1, 2, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_frame_runs_at_most_three_physics_steps_of_the_fixed_60_Hz_clock(float frameSeconds, int[] expected)
    {
        Assert.Equal(1f / 60f, Time.fixedDeltaTime);
        var physics = World.Systems.OfType<PhysicsSystem>().Single();
        var counter = new GameObject("counter").AddComponent<FixedCounter>();
        Step(); // Start runs in this frame; count from the next one
        int physicsBefore = physics.StepCount, fixedBefore = counter.Steps;

        var perFrame = new int[expected.Length];
        for (int i = 0; i < expected.Length; i++)
        {
            int before = physics.StepCount;
            Step(1, frameSeconds);
            perFrame[i] = physics.StepCount - before;
        }

        Assert.Equal(expected, perFrame);
        Assert.Equal(physics.StepCount - physicsBefore, counter.Steps - fixedBefore);
    }

    [Fact]
    public void A_stall_is_dropped_rather_than_caught_up_on_later_frames()
    {
        var physics = World.Systems.OfType<PhysicsSystem>().Single();
        Step(1, 1f);
        int before = physics.StepCount;
        Step(1, 1f / 60f);
        Assert.Equal(1, physics.StepCount - before);
    }

    [Fact]
    public void The_systems_are_registered_once_in_their_documented_order()
    {
        Assert.Equal(
            new[] { typeof(PhysicsSystem), typeof(PointerSystem), typeof(FocusSystem), typeof(TweenSystem), typeof(NavigationSystem) },
            World.Systems.Select(s => s.GetType()));
        Assert.Equal(
            new[] { FramePhase.Fixed, FramePhase.BeforeUpdate, FramePhase.BeforeUpdate, FramePhase.AfterUpdate, FramePhase.ResetOnly },
            World.Systems.Select(s => s.Phase));
    }

    sealed class FrameJournal : Behaviour, IPointerDownHandler
    {
        public readonly List<string> Calls = new();
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        public void OnPointerDown(PointerEventData e) => Calls.Add("pointer");
    }

    [Fact]
    public void Pointer_events_come_before_Update_and_tweens_after_it_and_before_LateUpdate()
    {
        var canvas = UiFixture.NewCanvas();
        UiFixture.NewEventSystem();
        var journal = UiFixture.NewElement("Button", canvas.transform, new Vector2(200, 100), Vector2.Zero)
            .gameObject.AddComponent<FrameJournal>();
        Tweener.Value(0f, 1f, 10f, _ => journal.Calls.Add("tween"));
        Step();
        journal.Calls.Clear();

        UiFixture.MouseFrame(new Vector2(640, 360), held: true);

        Assert.Equal(new[] { "FixedUpdate", "pointer", "Update", "tween", "LateUpdate" }, journal.Calls);
    }
}
