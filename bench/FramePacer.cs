using System.Diagnostics;

namespace Bench;

/// <summary>Holds a loop to 60 frames a second the way a frame cap would, but outside the measured work, so one run
/// gives both the capped frame time and the frame's own work time.</summary>
internal sealed class FramePacer
{
    private static readonly long s_period = Stopwatch.Frequency / 60;
    private long _deadline = Stopwatch.GetTimestamp();

    /// <summary>Waits for the end of the current 1/60 s slot; a frame that overran starts the next slot now.</summary>
    public void Wait()
    {
        _deadline += s_period;
        long now = Stopwatch.GetTimestamp();
        if (now >= _deadline)
        {
            _deadline = now;
            return;
        }
        double ms = (_deadline - now) * 1000.0 / Stopwatch.Frequency;
        if (ms > 1.5) Thread.Sleep((int)(ms - 1.0));
        while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(20);
    }
}
