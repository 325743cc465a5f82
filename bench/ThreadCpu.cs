using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>CPU time used by the calling thread, so work done by the rasteriser's own threads is not counted against
/// the main thread. Falls back to wall time where the clock is not available.</summary>
internal static class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double NowMs()
    {
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && clock_gettime(ThreadCpuClock, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
