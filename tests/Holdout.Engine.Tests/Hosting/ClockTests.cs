using Holdout.Engine.Platform;

namespace Holdout.Engine.Tests.Hosting;

public class ClockTests
{
    [Fact]
    public void The_operating_system_clock_never_goes_back_and_counts_from_boot()
    {
        long first = MonotonicClock.OperatingSystemMilliseconds();
        long second = MonotonicClock.OperatingSystemMilliseconds();
        Assert.True(first > 0);
        Assert.True(second >= first);
        Assert.True(MonotonicClock.Shared.ElapsedMilliseconds >= second);
    }

    [Fact]
    public void Clocks_can_be_given_their_own_source()
    {
        long now = 1000;
        var mono = new MonotonicClock(() => now);
        var wall = new WallClock(() => new DateTime(2026, 12, 24, 23, 59, 0));
        now += 500;
        Assert.Equal(1500, mono.ElapsedMilliseconds);
        Assert.Equal(new DateTime(2026, 12, 24, 23, 59, 0), wall.Now);
    }
}
