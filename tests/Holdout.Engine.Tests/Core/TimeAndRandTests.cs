using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class TimeAndRandTests : EngineTest
{
    [Fact]
    public void Time_scale_slows_game_time_but_not_unscaled_time_and_frames_are_counted()
    {
        Step(60);
        Time.timeScale = 0.25f;
        Step(60);
        Assert.Equal(120, Time.frameCount);
        Assert.Equal(2f, Time.unscaledTime, 3);
        Assert.Equal(1.25f, Time.time, 3);
        Assert.Equal(Frame * 0.25f, Time.deltaTime, 5);
        Assert.Equal(Frame, Time.unscaledDeltaTime, 5);
    }

    [Theory]
    [InlineData(5f, 0.1f)]   // a stall is not replayed as one huge step
    [InlineData(-1f, 0f)]    // a clock going backwards gives no negative step
    public void Frame_steps_are_clamped(float step, float expected)
    {
        World.Step(step);
        Assert.Equal(expected, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_reach_every_other_value()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = Rand.Range(3, 7);
            Assert.InRange(v, 3, 6);
            seen.Add(v);
        }
        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.Order());
    }

    [Fact]
    public void Float_draws_stay_inside_both_bounds()
    {
        for (int i = 0; i < 2000; i++) Assert.InRange(Rand.Range(-2f, 2f), -2f, 2f);
        for (int i = 0; i < 200; i++) Assert.InRange(Rand.value, 0f, 1f);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    public void An_empty_or_reversed_range_returns_its_minimum(int min, int max)
    {
        Assert.Equal(min, Rand.Range(min, max));
        Assert.Equal(min, Rand.Range((float)min, max));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        Rand.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => (Rand.Range(0, 1000), Rand.Range(0f, 1f))).ToArray();
        Rand.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => (Rand.Range(0, 1000), Rand.Range(0f, 1f))).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void Draws_from_the_effect_sound_and_meta_streams_leave_the_game_stream_where_it_was()
    {
        Rand.Seed(42);
        var plain = Enumerable.Range(0, 20).Select(_ => Rand.Range(0, 1000)).ToArray();
        Rand.Seed(42);
        var mixed = Enumerable.Range(0, 20).Select(i =>
        {
            for (int n = 0; n < i % 3; n++) Rand.Effects.Range(0f, 1f);
            if (i % 5 == 0) Rand.Meta.Range(0, 6);
            if (i % 2 == 0) Rand.Sounds.Range(0, 5);
            return Rand.Range(0, 1000);
        }).ToArray();
        Assert.Equal(plain, mixed);
        Assert.Equal(20, Rand.Draws);

        // Each stream repeats from the seed too, and differs from the game's.
        Rand.Seed(42);
        var effects = Enumerable.Range(0, 20).Select(_ => Rand.Effects.Range(0, 1000)).ToArray();
        Rand.Seed(42);
        Assert.Equal(effects, Enumerable.Range(0, 20).Select(_ => Rand.Effects.Range(0, 1000)).ToArray());
        Assert.NotEqual(plain, effects);
    }
}
