using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Core;

namespace App;

/// <summary>Frame times and allocations of a run, for --stats: over all frames after a warm-up, and over the frames of
/// play only (from a round's start to the load of what follows it), with the run's rounds, wins and losses. Its memory
/// does not grow with the run.</summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 120;

    private readonly World _world;
    private readonly RunStats? _run;
    private readonly FrameTimeHistogram _frameMs = new();
    private readonly int _gcAtStart = GC.CollectionCount(0);
    private long _allocAfterWarmUp = -1;
    private long _allocAtEnd;
    private long _timestamp;
    private long _allocAtBegin;
    private bool _inPlayAtBegin;
    private long _playAlloc;
    private long _playFrames;
    private long _drawCalls;
    private long _drawnFrames;

    public FrameStats(World world)
    {
        _world = world;
        _run = world.Services.Get<RunStats>();
    }

    public void BeginFrame()
    {
        _inPlayAtBegin = IsInPlay();
        _allocAtBegin = GC.GetAllocatedBytesForCurrentThread();
        _timestamp = Stopwatch.GetTimestamp();
    }

    /// <param name="drawCalls">Draw calls of the frame, from a window; left out headless.</param>
    public void EndFrame(int drawCalls = -1)
    {
        if (drawCalls >= 0 && _frameMs.Count >= WarmUpFrames)
        {
            _drawCalls += drawCalls;
            _drawnFrames++;
        }
        _frameMs.Add(Stopwatch.GetElapsedTime(_timestamp).TotalMilliseconds);
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (_frameMs.Count == WarmUpFrames) _allocAfterWarmUp = now;
        _allocAtEnd = now;
        // A frame counts as play only if play held over the whole of it and no scene was loading.
        if (_inPlayAtBegin && IsInPlay())
        {
            _playAlloc += now - _allocAtBegin;
            _playFrames++;
        }
    }

    private bool IsInPlay() => _run is { InPlay: true } && !_world.Scenes.IsLoading;

    public string Format(string sceneName)
    {
        long frames = _frameMs.Count;
        double mean = _frameMs.MeanMs;
        double p99 = _frameMs.Percentile(0.99);
        long steadyFrames = frames - WarmUpFrames;
        double allocPerFrame = _allocAfterWarmUp < 0 || steadyFrames <= 0 ? 0 : (double)(_allocAtEnd - _allocAfterWarmUp) / steadyFrames;
        double playAllocPerFrame = _playFrames == 0 ? 0 : (double)_playAlloc / _playFrames;
        var c = CultureInfo.InvariantCulture;
        string draws = _drawnFrames == 0 ? "" : string.Create(c, $" draw_calls_mean={(double)_drawCalls / _drawnFrames:F1}");
        return string.Create(c, $"frames={frames} mean_ms={mean:F3} p99_ms={p99:F3} alloc_bytes_per_frame={allocPerFrame:F1} play_alloc_bytes_per_frame={playAllocPerFrame:F1} gc0={GC.CollectionCount(0) - _gcAtStart} rounds={_run?.Rounds ?? 0} wins={_run?.Wins ?? 0} losses={_run?.Losses ?? 0}{draws} scene={sceneName}");
    }
}
