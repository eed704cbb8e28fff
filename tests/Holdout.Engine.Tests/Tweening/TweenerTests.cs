using System.Numerics;
using Holdout.Engine.Tweening;

namespace Holdout.Engine.Tests.Tweening;

public class TweenerTests : IDisposable
{
    const float Frame = 1f / 60f;

    public TweenerTests()
    {
        World.Reset();
        Tweener.Reset();
    }

    public void Dispose()
    {
        Tweener.Reset();
        World.Reset();
    }

    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(Frame);
    }

    static Transform NewTransform(string name = "Target") => new GameObject(name).transform;

    static void Near(float expected, float actual) => Assert.Equal(expected, actual, 3);

    [Fact]
    public void A_move_reaches_its_end_after_its_duration_and_calls_back_once()
    {
        var t = NewTransform();
        int completed = 0;
        var tween = Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed++);

        Frames(30);
        Near(5f, t.localPosition.X);
        Assert.True(tween.IsPlaying);
        Assert.True(Tweener.IsTweening(t));

        Frames(30);
        Assert.Equal(new Vector3(10f, 0f, 0f), t.localPosition);
        Assert.True(tween.IsCompleted);
        Assert.False(Tweener.IsTweening(t));
        Frames(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_zero_duration_tween_sets_the_value_at_once_and_completes()
    {
        var t = NewTransform();
        bool done = false;
        var tween = Tweener.ScaleTo(t, new Vector3(2f, 3f, 0f), 0f).OnComplete(() => done = true);
        Assert.Equal(new Vector3(2f, 3f, 0f), t.localScale);
        Assert.True(done);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_restarting_loop_jumps_back_to_the_start_each_cycle_and_never_completes()
    {
        var t = NewTransform();
        var tween = Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f, Ease.Linear, LoopType.Loop);
        Frames(90);
        Near(5f, t.localPosition.X);
        Frames(15);
        Near(7.5f, t.localPosition.X);
        Frames(600);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void A_ping_pong_loop_runs_back_from_the_end_on_odd_cycles()
    {
        var t = NewTransform();
        Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f, Ease.Linear, LoopType.PingPong);
        Frames(75);
        Near(7.5f, t.localPosition.X);
        Frames(30);
        Near(2.5f, t.localPosition.X);
        Frames(30);
        Near(2.5f, t.localPosition.X);
    }

    [Theory]
    [InlineData(LoopType.Loop, 3, 10f)]
    [InlineData(LoopType.PingPong, 2, 0f)]
    [InlineData(LoopType.PingPong, 3, 10f)]
    public void A_counted_loop_completes_on_the_value_of_its_last_cycle(LoopType loop, int cycles, float end)
    {
        var t = NewTransform();
        var tween = Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 0.5f, Ease.Linear, loop).SetLoops(cycles);
        Frames(30 * cycles - 1);
        Assert.True(tween.IsPlaying);
        Frames(1);
        Assert.True(tween.IsCompleted);
        Assert.Equal(end, t.localPosition.X);
    }

    [Fact]
    public void A_delayed_tween_waits_and_then_starts_from_the_value_at_the_end_of_the_wait()
    {
        var t = NewTransform();
        Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f, delay: 0.5f);
        Frames(20);
        t.localPosition = new Vector3(4f, 0f, 0f);
        Frames(10);
        Near(4f, t.localPosition.X);
        Assert.True(Tweener.IsTweening(t));
        Frames(30);
        Near(7f, t.localPosition.X);
        Frames(30);
        Assert.Equal(10f, t.localPosition.X);
    }

    [Fact]
    public void Cancelling_an_object_stops_its_tweens_where_they_are_without_calling_back()
    {
        var t = NewTransform();
        var other = NewTransform("Other");
        bool done = false;
        Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f).OnComplete(() => done = true);
        Tweener.RotateLocal(t, new Vector3(0f, 0f, 90f), 1f, delay: 2f);
        Tweener.Value(0f, 1f, 1f, _ => { }).SetOwner(t.gameObject);
        var kept = Tweener.MoveLocal(other, Vector3.One, 1f);
        Frames(30);

        Tweener.Cancel(t.gameObject);
        Frames(60);

        Near(5f, t.localPosition.X);
        Assert.False(done);
        Assert.False(Tweener.IsTweening(t));
        Assert.True(kept.IsCompleted);
    }

    [Fact]
    public void Starting_a_move_replaces_the_running_move_of_that_transform()
    {
        var t = NewTransform();
        var first = Tweener.MoveLocal(t, new Vector3(10f, 0f, 0f), 1f);
        var scale = Tweener.ScaleTo(t, new Vector3(2f, 2f, 2f), 1f);
        Frames(30);
        Tweener.MoveLocal(t, new Vector3(-10f, 0f, 0f), 1f);
        Assert.False(first.IsPlaying);
        Assert.True(scale.IsPlaying);
        Frames(60);
        Assert.Equal(-10f, t.localPosition.X);
    }

    [Fact]
    public void Unscaled_tweens_move_while_time_is_stopped_and_scaled_ones_wait()
    {
        var a = NewTransform("A");
        var b = NewTransform("B");
        Tweener.MoveLocal(a, new Vector3(10f, 0f, 0f), 1f);
        Tweener.MoveLocal(b, new Vector3(10f, 0f, 0f), 1f).SetUnscaledTime(false);
        Time.timeScale = 0f;
        Frames(30);
        Near(5f, a.localPosition.X);
        Assert.Equal(0f, b.localPosition.X);

        Time.timeScale = 0.5f;
        Frames(60);
        Near(5f, b.localPosition.X);
    }

    [Fact]
    public void A_tween_stops_silently_when_its_object_is_destroyed()
    {
        var t = NewTransform();
        bool done = false;
        var tween = Tweener.MoveLocal(t, Vector3.One, 1f).OnComplete(() => done = true);
        Frames(10);
        EngineObject.Destroy(t.gameObject);
        Frames(60);
        Assert.False(tween.IsPlaying);
        Assert.False(done);
        Assert.Equal(0, Tweener.RunningCount);
    }

    [Fact]
    public void Rotating_from_zero_to_a_full_turn_passes_half_a_turn_halfway()
    {
        var t = NewTransform();
        Tweener.RotateLocal(t, new Vector3(0f, 0f, 360f), 1f);
        Frames(30);
        Near(180f, t.localEulerAngles.Z);
        Frames(30);
        Assert.True(Quaternion.Dot(Quaternion.Identity, t.localRotation) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void A_negative_start_angle_tweens_on_from_that_angle_not_from_its_wrapped_reading()
    {
        var t = NewTransform();
        Tweener.RotateLocal(t, new Vector3(0f, 0f, -30f), 0f);
        Tweener.RotateLocal(t, new Vector3(0f, 0f, 30f), 1f);
        Frames(30);
        Near(0f, MathX.WrapAngle(t.localEulerAngles.Z));
    }

    sealed class StartsTweenInUpdate : Behaviour
    {
        public Tween? Began;

        protected internal override void Update()
        {
            Began ??= Tweener.MoveLocal(transform, new Vector3(1f, 0f, 0f), 1f);
        }
    }

    [Fact]
    public void A_one_second_tween_started_in_update_ends_sixty_frames_later()
    {
        var starter = new GameObject("Starter").AddComponent<StartsTweenInUpdate>();
        Frames(1);
        Assert.NotNull(starter.Began);
        Assert.Equal(0f, starter.transform.localPosition.X);
        Frames(59);
        Assert.True(starter.Began!.IsPlaying);
        Frames(1);
        Assert.True(starter.Began.IsCompleted);
    }

    [Fact]
    public void A_value_tween_hands_each_value_to_its_callback()
    {
        float seen = -1f;
        Tweener.Value(2f, 4f, 1f, v => seen = v, Ease.Linear);
        Frames(30);
        Near(3f, seen);
        Frames(30);
        Assert.Equal(4f, seen);
    }
}
