using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Game.Core;
using Game.Scenes;
using Raylib_cs;

namespace Bench.Benchmarks;

/// <summary>One mini-game (or the whole day) played by its autoplayer in the window, paced by the host at the game's
/// 60 fps cap: the capped frame, the frame's own work (up to the buffer swap), draw calls, allocation in play, main-thread CPU, and the
/// worst frame while the loading card shows. Partway into the first round one frame's draws are recorded and our 3D
/// pass is timed against a bare raylib loop replaying them, frames interleaved. Needs a display (xvfb-run -a).</summary>
public sealed class WindowPlayBenchmark : IBenchmark
{
    /// <summary>The first frames open the window and compile its shaders; they are not held against the loading card.</summary>
    private const int OpeningFrames = 2;
    private const int RecordAfterPlayFrames = 120;
    private const int ReplayFrames = 300;
    private const double LoadingLimitMs = 50;

    private readonly string? _key;
    private readonly int _frames;

    /// <param name="key">The mini-game; null plays the whole day.</param>
    public WindowPlayBenchmark(string? key, int frames = 3000)
    {
        _key = key;
        _frames = frames;
    }

    public string Name => _key is null ? "window-day" : $"frame-{_key}";

    public string Run()
    {
        if (!RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        string folder = Path.Combine(Path.GetTempPath(), $"arcade-bench-{Environment.ProcessId}-{Name}");
        Directory.CreateDirectory(folder);
        var catalog = _key is null ? App.ShippedMiniGames.Day : GameCatalog.ForGame(App.ShippedMiniGames.Find(_key)!);
        using var world = new World(seed: 7);
        GameBootstrap.Install(world, new GameOptions { DataFolder = folder, Autoplay = true }, catalog);
        world.Scenes.LoadScene(0);
        var host = new RaylibHost(world, new RaylibHostOptions { Title = $"{Name} benchmark", OpenAudio = false, VSync = false });
        try
        {
            host.Open();
            return Measure(world, host);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private string Measure(World world, RaylibHost host)
    {
        var run = world.Services.Get<RunStats>();
        var frameMs = new double[_frames];
        var workMs = new double[_frames];
        double cpuMs = 0, worstLoading = 0;
        int loadingFrames = 0, loadingOver = 0, playFramesSeen = 0;
        long playAlloc = 0, playFrames = 0, drawCalls = 0;
        int gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        string ratio = "ratio=0 bare_cpu_ms=0 pass_cpu_ms=0";
        // Where each slow loading frame falls relative to the last build and activation, on stderr.
        int builtAt = -1, activatedAt = -1, frame = 0;
        world.Scenes.SceneBuilt += _ => builtAt = frame;
        world.Scenes.SceneActivated += _ => activatedAt = frame;
        // The frame's own work ends at the buffer swap; the host's wait for the frame rate follows it.
        double cpuAtStart = 0;
        long allocAtStart = 0;
        bool countAlloc = false;
        host.FrameWorkDone += () =>
        {
            cpuMs += ThreadCpu.NowMs() - cpuAtStart;
            if (countAlloc) playAlloc += GC.GetAllocatedBytesForCurrentThread() - allocAtStart;
        };
        long previous = Stopwatch.GetTimestamp();
        for (int f = 0; f < _frames; f++)
        {
            frame = f;
            bool inPlayBefore = IsInPlay(world, run);
            bool loading = LoadingCardShows(world);
            long playAllocBefore = playAlloc;
            countAlloc = inPlayBefore;
            allocAtStart = GC.GetAllocatedBytesForCurrentThread();
            cpuAtStart = ThreadCpu.NowMs();
            bool open = host.StepFrame();
            long now = Stopwatch.GetTimestamp();
            frameMs[f] = Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds;
            previous = now;
            workMs[f] = host.LastFrameWorkMs;
            drawCalls += host.DrawCalls;
            loading |= LoadingCardShows(world);
            if (inPlayBefore && IsInPlay(world, run)) playFrames++;
            else playAlloc = playAllocBefore;
            if (loading && f >= OpeningFrames)
            {
                loadingFrames++;
                worstLoading = Math.Max(worstLoading, workMs[f]);
                if (workMs[f] > LoadingLimitMs)
                {
                    loadingOver++;
                    Console.Error.WriteLine($"{Name}: loading frame {f} took {FrameSampler.F(workMs[f])} ms ({f - builtAt} after a build, {f - activatedAt} after an activation; gen1 {GC.CollectionCount(1) - gen1})");
                }
            }
            if (!open) return $"{Name} failed=window_closed_at_frame_{f} mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
            if (inPlayBefore && ++playFramesSeen == RecordAfterPlayFrames)
            {
                // Outside the measured frames: the next frame's time starts after the comparison.
                double cpuBefore = cpuMs;
                countAlloc = false;
                ratio = CompareWithBare(world, host);
                cpuMs = cpuBefore;
                previous = Stopwatch.GetTimestamp();
            }
        }
        var sortedWork = workMs[OpeningFrames..];
        Array.Sort(sortedWork);
        var measured = frameMs[OpeningFrames..];
        Array.Sort(measured);
        int p99 = (int)Math.Ceiling(measured.Length * 0.99) - 1;
        return $"{Name} frames={_frames} mean_ms={FrameSampler.F(measured.Average())} p99_ms={FrameSampler.F(measured[p99])} " +
               $"work_ms={FrameSampler.F(sortedWork.Average())} work_p99_ms={FrameSampler.F(sortedWork[p99])} " +
               $"main_cpu_ms={FrameSampler.F(cpuMs / _frames)} draw_calls={FrameSampler.F((double)drawCalls / _frames)} " +
               $"play_alloc_bytes_per_frame={FrameSampler.F(playFrames == 0 ? 0 : (double)playAlloc / playFrames)} " +
               $"alloc_bytes_per_frame={FrameSampler.F(playFrames == 0 ? 0 : (double)playAlloc / playFrames)} " +
               $"loading_frames={loadingFrames} loading_worst_ms={FrameSampler.F(worstLoading)} loading_over_50ms={loadingOver} " +
               $"gen1={GC.CollectionCount(1) - gen1} gen2={GC.CollectionCount(2) - gen2} {ratio}";
    }

    /// <summary>Records the draws of one frame, then times the 3D pass against a bare replay of them, on the main
    /// thread's CPU clock, alternating frames so load on the machine hits both alike.</summary>
    internal static string CompareWithBare(World world, RaylibHost host)
    {
        var renderer = host.SceneRenderer!;
        if (world.Rendering.MainCamera is null) return "ratio=0 bare_cpu_ms=0 pass_cpu_ms=0";
        var submitted = new List<SubmittedDraw>();
        renderer.Recorder = submitted;
        host.StepFrame();
        renderer.Recorder = null;
        using var bare = new BareReplay(submitted, world);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        double ours = 0, theirs = 0;
        for (int i = 0; i < ReplayFrames + 30; i++)
        {
            double t = ThreadCpu.NowMs();
            Raylib.BeginDrawing();
            renderer.Draw(w, h);
            Raylib.EndDrawing();
            double mid = ThreadCpu.NowMs();
            bare.Frame();
            double end = ThreadCpu.NowMs();
            if (i < 30) continue;
            ours += mid - t;
            theirs += end - mid;
        }
        return $"ratio={FrameSampler.F(ours / theirs)} pass_cpu_ms={FrameSampler.F(ours / ReplayFrames)} bare_cpu_ms={FrameSampler.F(theirs / ReplayFrames)} submitted={submitted.Count}";
    }

    private static bool IsInPlay(World world, RunStats? run) => run is { InPlay: true } && !world.Scenes.IsLoading;

    private static bool LoadingCardShows(World world)
        => world.Scenes.IsLoading || UIAllGame.I is { _loadingScene.SceneObject.ActiveInHierarchy: true };
}
