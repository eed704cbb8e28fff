using System.Runtime.InteropServices;

namespace Holdout.Engine.Platform;

/// <summary>
/// Milliseconds since the machine booted, counting time spent suspended, so that real-time timers keep running
/// while the machine sleeps and cannot be moved by changing the wall clock. Linux reads CLOCK_BOOTTIME and macOS
/// CLOCK_MONOTONIC (both include suspend); Windows' GetTickCount64 (<see cref="Environment.TickCount64"/>)
/// includes sleep as well and is the fallback everywhere else. <see cref="Environment.TickCount64"/> is not used
/// on Linux because it reads CLOCK_MONOTONIC, which stops during suspend.
/// </summary>
public sealed class MonotonicClock
{
    /// <summary>The clock the game uses; tests build their own instances with a settable source.</summary>
    public static MonotonicClock Shared { get; } = new();

    /// <summary>Where readings come from; the operating system's clock unless replaced.</summary>
    public Func<long> Source { get; set; } = OperatingSystemMilliseconds;

    public MonotonicClock() { }

    public MonotonicClock(Func<long> source) => Source = source;

    public long ElapsedMilliseconds => Source();

    public static long OperatingSystemMilliseconds()
    {
        if (BootClockId >= 0 && clock_gettime(BootClockId, out var now) == 0)
            return now.Seconds * 1000 + now.Nanoseconds / 1_000_000;
        return Environment.TickCount64;
    }

    const int LinuxClockBootTime = 7;
    const int MacClockMonotonic = 6;

    static readonly int BootClockId = ProbeBootClock();

    static int ProbeBootClock()
    {
        // The timespec layout below holds two 64-bit fields, true only on 64-bit processes.
        if (!Environment.Is64BitProcess) return -1;
        int id = OperatingSystem.IsLinux() ? LinuxClockBootTime : OperatingSystem.IsMacOS() ? MacClockMonotonic : -1;
        if (id < 0) return -1;
        try
        {
            return clock_gettime(id, out _) == 0 ? id : -1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int clock_gettime(int clockId, out TimeSpec time);
}
