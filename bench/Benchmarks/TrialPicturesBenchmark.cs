using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Game.Scenes;
using Game.Trials;
using Raylib_cs;

namespace Bench.Benchmarks;

/// <summary>The first opening of TRIALS in a fresh data folder: the nine cards' pictures made under the loading card,
/// one scene at a time, held to 60 fps. Prints the time of each capture, the frame's own work while they are made
/// (the worst one, with the worst frame that drew a picture apart from the scene loads), and the time a second opening
/// takes to read them back from disk. Needs a display (xvfb-run -a).</summary>
public sealed class TrialPicturesBenchmark : IBenchmark
{
    private const double FrameLimitMs = 50;
    private const int MaxFrames = 6000;

    public string Name => "trial-pictures";

    /// <summary>Times each capture of the window's own.</summary>
    private sealed class TimedCapture(ISceneCapture inner) : ISceneCapture
    {
        public readonly List<double> Ms = new();
        public long Started, Ended;

        public byte[] Capture(int width, int height)
        {
            Started = Stopwatch.GetTimestamp();
            var pixels = inner.Capture(width, height);
            Ended = Stopwatch.GetTimestamp();
            Ms.Add(Stopwatch.GetElapsedTime(Started, Ended).TotalMilliseconds);
            return pixels;
        }
    }

    public string Run()
    {
        if (!RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0";
        string folder = Path.Combine(Path.GetTempPath(), $"arcade-bench-{Environment.ProcessId}-{Name}");
        Directory.CreateDirectory(folder);
        using var world = new World(seed: 7);
        GameBootstrap.Install(world, new GameOptions { DataFolder = folder }, App.ShippedMiniGames.Day);
        world.Scenes.LoadScene(0);
        var host = new RaylibHost(world, new RaylibHostOptions { Title = $"{Name} benchmark", OpenAudio = false, VSync = false });
        try
        {
            host.Open();
            return Measure(world, host, folder);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private string Measure(World world, RaylibHost host, string folder)
    {
        // The host paces its own frames at the player's cap.
        bool Step() => host.StepFrame();
        for (int f = 0; f < MaxFrames && !(world.FindFirst<PanelStart>() is not null && UIAllGame.I is { IsBusy: false }); f++) Step();
        for (int f = 0; f < 30; f++) Step();
        var capture = new TimedCapture(world.Services.Require<ISceneCapture>());
        world.Services.Register<ISceneCapture>(capture);

        var work = new List<double>();
        double worstDrawing = 0;
        string worstSplit = "before=0 capture=0 after=0";
        int over = 0, builtAt = -1, frame = 0;
        world.Scenes.SceneBuilt += _ => builtAt = frame;
        long alloc = GC.GetAllocatedBytesForCurrentThread();
        long passStart = Stopwatch.GetTimestamp();
        world.FindFirst<PanelStart>()!.Trials_OnClick();
        while (frame < MaxFrames && world.FindFirst<TrialsPanel>() is not { SceneObject.ActiveInHierarchy: true })
        {
            int drawnBefore = capture.Ms.Count;
            long start = Stopwatch.GetTimestamp();
            if (!host.StepFrame()) return $"{Name} failed=window_closed mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0";
            // The host paces the frame after its work; the work is what counts.
            double ms = host.LastFrameWorkMs;
            long end = start + (long)(ms * Stopwatch.Frequency / 1000);
            work.Add(ms);
            bool drew = capture.Ms.Count > drawnBefore;
            if (drew && ms > worstDrawing)
            {
                worstDrawing = ms;
                worstSplit = $"before={FrameSampler.F(Stopwatch.GetElapsedTime(start, capture.Started).TotalMilliseconds)} capture={FrameSampler.F(capture.Ms[^1])} after={FrameSampler.F(Stopwatch.GetElapsedTime(capture.Ended, end).TotalMilliseconds)}";
            }
            if (ms > FrameLimitMs)
            {
                over++;
                Console.Error.WriteLine($"{Name}: frame {frame} took {FrameSampler.F(ms)} ms ({(drew ? "drew a picture" : frame == builtAt ? "built a scene" : $"{frame - builtAt} after a build")})");
            }
            frame++;
        }
        double passSeconds = Stopwatch.GetElapsedTime(passStart).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - alloc;

        // An opening in a later run of the same build: the pictures are read back from disk.
        world.FindFirst<TrialsPanel>()!.Close_OnClick();
        Step();
        world.Services.Register(new TrialPictures(world, Path.Combine(folder, "cache", "pictures")));
        long reopen = Stopwatch.GetTimestamp();
        world.FindFirst<PanelStart>()!.Trials_OnClick();
        double reopenMs = Stopwatch.GetElapsedTime(reopen).TotalMilliseconds;
        bool readBack = world.FindFirst<TrialsPanel>() is { SceneObject.ActiveInHierarchy: true } && UIAllGame.I is { IsBusy: false };

        var sorted = work.ToArray();
        Array.Sort(sorted);
        int p99 = Math.Max(0, (int)Math.Ceiling(sorted.Length * 0.99) - 1);
        var captures = capture.Ms.ToArray();
        return $"{Name} pictures={captures.Length} pass_s={FrameSampler.F(passSeconds)} frames={work.Count} " +
               $"capture_mean_ms={FrameSampler.F(captures.Length == 0 ? 0 : captures.Average())} capture_max_ms={FrameSampler.F(captures.Length == 0 ? 0 : captures.Max())} " +
               $"mean_ms={FrameSampler.F(work.Average())} p99_ms={FrameSampler.F(sorted[p99])} worst_ms={FrameSampler.F(sorted[^1])} " +
               $"worst_drawing_frame_ms={FrameSampler.F(worstDrawing)} ({worstSplit}) over_50ms={over} " +
               $"alloc_bytes_per_frame={FrameSampler.F((double)allocated / Math.Max(1, work.Count))} reopen_from_disk_ms={(readBack ? FrameSampler.F(reopenMs) : "failed")}";
    }
}
