using System.Diagnostics;
using System.Globalization;

namespace Holdout.Engine.Hosting;

/// <summary>
/// Measures whole frames for a benchmark: the wall time of each frame and the managed bytes it allocated,
/// after a warm-up. Storage is reserved up front so measuring allocates nothing itself.
/// </summary>
public sealed class FrameMeter
{
    readonly double[] frameMs;
    readonly Stopwatch clock = new();
    long allocatedAtStart;
    long allocatedTotal;
    int count;

    public FrameMeter(int capacity) => frameMs = new double[Math.Max(1, capacity)];

    public int Frames => count;

    public void BeginFrame()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
    }

    public void EndFrame()
    {
        clock.Stop();
        allocatedTotal += GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        if (count < frameMs.Length) frameMs[count++] = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The p-th percentile of the frame times (nearest rank), in milliseconds.</summary>
    public double Percentile(double p)
    {
        if (count == 0) return 0;
        var sorted = frameMs[..count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }

    public double Max => count == 0 ? 0 : frameMs[..count].Max();

    /// <summary>The measured frames (0 first) that took longer than <paramref name="ms"/>, with their times, in order.</summary>
    public IReadOnlyList<(int Frame, double Ms)> FramesOver(double ms)
    {
        var slow = new List<(int, double)>();
        for (int i = 0; i < count; i++)
            if (frameMs[i] > ms) slow.Add((i, frameMs[i]));
        return slow;
    }

    public long AllocatedBytesPerFrame => count == 0 ? 0 : allocatedTotal / count;

    /// <summary>The benchmark's summary line, followed by any extra "name=value" fields.</summary>
    public string Summary(string extra = "") =>
        string.Create(CultureInfo.InvariantCulture,
            $"bench: frames={count} p50_ms={Percentile(50):0.000} p99_ms={Percentile(99):0.000} max_ms={Max:0.000} alloc_bytes_per_frame={AllocatedBytesPerFrame}")
        + (extra.Length > 0 ? " " + extra : "");
}
