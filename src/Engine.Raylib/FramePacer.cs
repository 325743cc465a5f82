using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>Holds the window to a frame rate on a fixed schedule of deadlines: a frame that ends a little late is made
/// up by the next, so the rate holds on average, where raylib's own wait adds every late wake-up to the frame. It
/// sleeps to a margin before the deadline and spins the rest; the margin follows how late recent sleeps woke, which
/// on a loaded machine is several milliseconds.</summary>
internal sealed class FramePacer
{
    private const double MinMarginMs = 1.0;
    private const double MaxMarginMs = 6.0;
    // How fast the margin forgets a late wake-up, per frame.
    private const double MarginDecay = 0.98;

    private long _deadline;
    private double _marginMs = 2.0;
    private int _rate;

    /// <summary>Waits for the end of the current frame's slot at <paramref name="rate"/> frames a second; 0 or less
    /// returns at once. One frame or more behind, the schedule starts again from now rather than rushing to catch up.</summary>
    public void Wait(int rate)
    {
        long now = Stopwatch.GetTimestamp();
        if (rate <= 0)
        {
            _rate = 0;
            return;
        }
        long period = Stopwatch.Frequency / rate;
        if (rate != _rate)
        {
            _rate = rate;
            _deadline = now;
        }
        _deadline += period;
        if (now >= _deadline)
        {
            if (now - _deadline > period) _deadline = now;
            return;
        }
        double leftMs = ToMs(_deadline - now);
        if (leftMs > _marginMs + 0.5)
        {
            long wakeAt = _deadline - (long)(_marginMs * Stopwatch.Frequency / 1000.0);
            Thread.Sleep(TimeSpan.FromMilliseconds(leftMs - _marginMs));
            double lateMs = ToMs(Stopwatch.GetTimestamp() - wakeAt);
            _marginMs = Math.Clamp(Math.Max(_marginMs * MarginDecay, lateMs + 0.5), MinMarginMs, MaxMarginMs);
        }
        while (Stopwatch.GetTimestamp() < _deadline) Thread.SpinWait(20);
    }

    private static double ToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
