using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Rendering;

public class TrailRendererTests : EngineTest
{
    static TrailRenderer NewTrail(float time = 1f, float minDistance = 0.1f)
    {
        var trail = new GameObject("Bullet").AddComponent<TrailRenderer>();
        trail.time = time;
        trail.minVertexDistance = minDistance;
        return trail;
    }

    static void MoveAndStep(TrailRenderer trail, Vector3 by, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.transform.position += by;
            Step();
        }
    }

    [Fact]
    public void A_point_is_dropped_only_after_the_object_has_moved_the_minimum_distance()
    {
        var trail = NewTrail(minDistance: 0.5f);
        Step();
        Assert.Equal(1, trail.positionCount);

        MoveAndStep(trail, new Vector3(0.2f, 0, 0), 2);
        Assert.Equal(1, trail.positionCount);
        MoveAndStep(trail, new Vector3(0.2f, 0, 0), 1);
        Assert.Equal(2, trail.positionCount);
        Assert.Equal(0.6f, trail.GetPosition(0).X, 4);
    }

    [Fact]
    public void Points_vanish_once_they_are_older_than_the_trail_time()
    {
        var trail = NewTrail(time: 0.5f);
        MoveAndStep(trail, Vector3.UnitX, 10);
        Assert.Equal(10, trail.positionCount);

        trail.emitting = false;
        // Five frames past the half second of the first point, the five oldest are gone.
        Step(25);
        Assert.Equal(5, trail.positionCount);
        Step(20);
        Assert.Equal(0, trail.positionCount);
    }

    [Fact]
    public void A_trail_that_stops_emitting_keeps_its_points_until_they_age_out()
    {
        var trail = NewTrail(time: 1f);
        MoveAndStep(trail, Vector3.UnitX, 5);
        trail.emitting = false;
        MoveAndStep(trail, Vector3.UnitX, 5);
        Assert.Equal(5, trail.positionCount);
        Assert.Equal(5f, trail.GetPosition(0).X, 4);
    }

    [Fact]
    public void In_slow_motion_points_live_longer_in_real_time()
    {
        var trail = NewTrail(time: 0.5f);
        Time.timeScale = 0.1f;
        try
        {
            MoveAndStep(trail, Vector3.UnitX, 30);
            // Half a second of real time is only a twentieth of a second of game time.
            Assert.Equal(30, trail.positionCount);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void A_full_ring_keeps_the_newest_points()
    {
        var trail = NewTrail(time: 100f);
        trail.maxPoints = 4;
        MoveAndStep(trail, Vector3.UnitX, 10);
        Assert.Equal(4, trail.positionCount);
        Assert.Equal(10f, trail.GetPosition(0).X, 4);
        Assert.Equal(7f, trail.GetPosition(3).X, 4);
    }

    [Fact]
    public void Clearing_or_hiding_a_trail_drops_every_point()
    {
        var trail = NewTrail();
        MoveAndStep(trail, Vector3.UnitX, 3);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);

        MoveAndStep(trail, Vector3.UnitX, 3);
        trail.enabled = false;
        Assert.Equal(0, trail.positionCount);
        Assert.DoesNotContain(trail, TrailRenderer.Enabled);
    }

    [Fact]
    public void Width_shrinks_towards_the_tail_through_the_curve()
    {
        var trail = NewTrail();
        trail.startWidth = 0.2f;
        trail.endWidth = 0f;
        trail.widthCurve = t => 1f - t * 0.5f;
        Assert.Equal(0.2f, trail.WidthAt(0f), 4);
        Assert.Equal(0.1f * 0.75f, trail.WidthAt(0.5f), 4);
        Assert.Equal(0f, trail.WidthAt(1f), 4);
    }
}
