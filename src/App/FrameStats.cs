using System.Diagnostics;
using System.Globalization;

namespace App;

/// <summary>Frame times and allocations of a run, for --stats.</summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 120;

    private readonly List<double> _frameMs = new(1 << 16);
    private readonly int _gcAtStart = GC.CollectionCount(0);
    private long _allocAfterWarmUp = -1;
    private long _allocAtEnd;
    private long _timestamp;

    public void BeginFrame() => _timestamp = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        _frameMs.Add(Stopwatch.GetElapsedTime(_timestamp).TotalMilliseconds);
        if (_frameMs.Count == WarmUpFrames) _allocAfterWarmUp = GC.GetAllocatedBytesForCurrentThread();
        _allocAtEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Format(string sceneName)
    {
        int frames = _frameMs.Count;
        double mean = frames == 0 ? 0 : _frameMs.Average();
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        double p99 = frames == 0 ? 0 : sorted[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)];
        long steadyFrames = frames - WarmUpFrames;
        double allocPerFrame = _allocAfterWarmUp < 0 || steadyFrames <= 0 ? 0 : (double)(_allocAtEnd - _allocAfterWarmUp) / steadyFrames;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"frames={frames} mean_ms={mean:F3} p99_ms={p99:F3} alloc_bytes_per_frame={allocPerFrame:F1} gc0={GC.CollectionCount(0) - _gcAtStart} scene={sceneName}");
    }
}
