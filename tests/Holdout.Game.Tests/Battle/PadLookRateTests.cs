using Holdout.Engine;
using Holdout.Game.Battle;

namespace Holdout.Game.Tests.Battle;

public class PadLookRateTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0f)]       // the dead zone's edge still rests
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.5f, 1f)]       // a stick that reports past its end
    [InlineData(0.6f, 0.3f)]     // half the travel: under half the rate, for fine aim
    public void The_curve_rests_in_the_dead_zone_and_is_gentle_near_it(float axis, float expected)
    {
        Assert.Equal(expected, PadLookRate.Curve(axis), 3);
    }

    [Fact]
    public void The_turn_grows_with_the_push_the_option_and_the_time_and_slows_when_zoomed()
    {
        float last = 0f;
        for (float a = 0.25f; a <= 1f; a += 0.05f)
        {
            float now = PadLookRate.Curve(a);
            Assert.True(now > last, $"the curve rises at {a}");
            last = now;
        }
        var full = PadLookRate.Turn(1f, -1f, 1f, zoomed: false, 0.5f);
        Assert.Equal((75f, -75f), (full.X, full.Y));
        Assert.Equal(full * 2f, PadLookRate.Turn(1f, -1f, 2f, false, 0.5f));
        Assert.Equal(full * PadLookRate.Zoomed_Share, PadLookRate.Turn(1f, -1f, 1f, true, 0.5f));
        // Out-of-range options are held to their range.
        Assert.Equal(full * PadLookRate.Most_Sensitivity, PadLookRate.Turn(1f, -1f, 99f, false, 0.5f));
        Assert.Equal(full * PadLookRate.Least_Sensitivity, PadLookRate.Turn(1f, -1f, 0f, false, 0.5f));
        Assert.Equal(Input.PadDeadZone, 0.2f);
    }
}
