using System.Diagnostics;

namespace Bench;

/// <summary>Holds a loop to 60 frames a second on a fixed schedule, outside the measured work, so one run gives both
/// the capped frame time and the frame's own work time. A frame that runs a little late is made up by the next one
/// (as with a display's refresh); one more than a whole frame late starts the schedule again.</summary>
internal sealed class FramePacer
{
    private static readonly long s_period = Stopwatch.Frequency / 60;
    private long _deadline = Stopwatch.GetTimestamp();

    /// <summary>Waits for the end of the current 1/60 s slot.</summary>
    public void Wait()
    {
        _deadline += s_period;
        long now = Stopwatch.GetTimestamp();
        if (now >= _deadline)
        {
            if (now - _deadline > s_period) _deadline = now;
            return;
        }
        double ms = (_deadline - now) * 1000.0 / Stopwatch.Frequency;
        // A loaded machine wakes sleepers late: sleep short and spin the rest.
        if (ms > 3) Thread.Sleep((int)(ms - 2.0));
        while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(20);
    }
}
