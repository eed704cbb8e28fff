using Holdout.Engine.Hosting;

namespace Holdout.Engine.Tests.Hosting;

public class FrameMeterTests
{
    [Fact]
    public void Allocations_are_averaged_per_frame_and_the_summary_has_every_field()
    {
        var meter = new FrameMeter(10);
        var keep = new List<byte[]>();
        for (int i = 0; i < 4; i++)
        {
            meter.BeginFrame();
            keep.Add(new byte[10_000]);
            meter.EndFrame();
        }

        Assert.Equal(4, meter.Frames);
        Assert.InRange(meter.AllocatedBytesPerFrame, 10_000, 10_200);
        Assert.Matches(@"^bench: frames=4 p50_ms=\d+\.\d{3} p99_ms=\d+\.\d{3} max_ms=\d+\.\d{3} alloc_bytes_per_frame=\d+ live_zombies_avg=3\.5$",
            meter.Summary("live_zombies_avg=3.5"));
        Assert.True(meter.Percentile(50) <= meter.Percentile(99) && meter.Percentile(99) <= meter.Max);
        Assert.Empty(meter.FramesOver(meter.Max));
        Assert.Equal(meter.Max, Assert.Single(meter.FramesOver(meter.Max - 1e-9)).Ms);
        Assert.Equal(4, meter.FramesOver(-1).Count);
    }

    [Fact]
    public void Measuring_itself_allocates_nothing_per_frame()
    {
        var meter = new FrameMeter(1000);
        for (int i = 0; i < 1000; i++)
        {
            meter.BeginFrame();
            meter.EndFrame();
        }
        Assert.Equal(0, meter.AllocatedBytesPerFrame);
    }
}
