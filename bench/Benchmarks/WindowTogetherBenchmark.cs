using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Game.Core;
using Game.Party;
using Game.Scenes;
using Game1;

namespace Bench.Benchmarks;

/// <summary>Head-to-head red light for four players in the window: the party showcase seats four and starts the round
/// they play together, <see cref="TogetherRunners"/> drives the four runners, and the frames from the start of the race
/// to its end are measured as the window benches measure play (capped frame, work up to the buffer swap, main-thread
/// CPU, draw calls, allocation), with the 3D pass against the bare replay. Needs a display (xvfb-run -a).</summary>
public sealed class WindowTogetherBenchmark : IBenchmark
{
    private const int MaxFrames = 6000;
    private const int RecordAfterRaceFrames = 120;

    public string Name => "frame-redlight-together";

    public string Run()
    {
        if (!RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        string folder = Path.Combine(Path.GetTempPath(), $"arcade-bench-{Environment.ProcessId}-{Name}");
        Directory.CreateDirectory(folder);
        using var world = new World(seed: 7);
        GameBootstrap.Install(world, new GameOptions { DataFolder = folder, Autoplay = true }, App.ShippedMiniGames.Day);
        world.Scenes.Persistent.Add(PartyShowcase.Create(PartyShowcase.Together));
        world.Scenes.LoadScene(0);
        var host = new RaylibHost(world, new RaylibHostOptions { Title = $"{Name} benchmark", OpenAudio = false, VSync = false });
        try
        {
            host.Open();
            world.Input.Source = new TogetherRunners(world.Input.Source!, world);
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
        var frameMs = new List<double>(MaxFrames);
        var workMs = new List<double>(MaxFrames);
        double cpuMs = 0, cpuAtStart = 0;
        long alloc = 0, allocAtStart = 0, drawCalls = 0;
        bool racing = false;
        host.FrameWorkDone += () =>
        {
            if (!racing) return;
            cpuMs += ThreadCpu.NowMs() - cpuAtStart;
            alloc += GC.GetAllocatedBytesForCurrentThread() - allocAtStart;
        };
        string ratio = "ratio=0 bare_cpu_ms=0 pass_cpu_ms=0";
        RedLightRace? race = null;
        long previous = Stopwatch.GetTimestamp();
        for (int f = 0; f < MaxFrames; f++)
        {
            race ??= world.FindFirst<RedLightRace>();
            racing = race is { IsOver: false, Runners.Count: > 0 } && race.Runners[0].GmRun && !world.Scenes.IsLoading;
            if (race is { IsOver: true }) break;
            allocAtStart = GC.GetAllocatedBytesForCurrentThread();
            cpuAtStart = ThreadCpu.NowMs();
            if (!host.StepFrame()) return $"{Name} failed=window_closed_at_frame_{f} mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
            long now = Stopwatch.GetTimestamp();
            if (racing)
            {
                frameMs.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                workMs.Add(host.LastFrameWorkMs);
                drawCalls += host.DrawCalls;
            }
            previous = now;
            if (racing && frameMs.Count == RecordAfterRaceFrames)
            {
                // The comparison steps a frame of its own, recording the draws: its work and allocation are not play's.
                racing = false;
                ratio = WindowPlayBenchmark.CompareWithBare(world, host);
                previous = Stopwatch.GetTimestamp();
            }
        }
        int n = frameMs.Count;
        if (n == 0) return $"{Name} failed=no_race mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        var frames = frameMs.ToArray();
        var work = workMs.ToArray();
        double mean = frames.Average(), workMean = work.Average();
        Array.Sort(frames);
        Array.Sort(work);
        int p99 = (int)Math.Ceiling(n * 0.99) - 1;
        return $"{Name} frames={n} mean_ms={FrameSampler.F(mean)} p99_ms={FrameSampler.F(frames[p99])} " +
               $"work_ms={FrameSampler.F(workMean)} work_p99_ms={FrameSampler.F(work[p99])} main_cpu_ms={FrameSampler.F(cpuMs / n)} " +
               $"draw_calls={FrameSampler.F((double)drawCalls / n)} play_alloc_bytes_per_frame={FrameSampler.F((double)alloc / n)} " +
               $"alloc_bytes_per_frame={FrameSampler.F((double)alloc / n)} {ratio}";
    }
}
