/*
 * Compares the engine's 3D pass with a raw replay of the draws it submitted for one frame. Run
 * installs the game, steps the host until the wanted scene is active, then attaches a recorder for
 * a single frame and hands the list to BareReplay. From there the world is no longer stepped, so
 * both loops keep drawing a frozen scene. Timings are taken in alternating frames and reduced to
 * means, a 99th percentile and a ratio.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Game.Scenes;
using Raylib_cs;

namespace Bench.Benchmarks;

/// <summary>The shipped red light lobby with its crowd: our 3D pass (culling, merging, uploads, draws) against a bare
/// raylib loop that replays exactly the meshes our renderer submitted in one frame, with the same shader, in the same
/// window. Needs a display (xvfb-run -a).</summary>
public sealed class DrawRedLightBenchmark : IBenchmark
{
    public string Name => "draw-redlight";

    public string Run()
    {
        if (!RaylibHost.DisplayAvailable) return $"{Name} skipped=no_display mean_ms=0 p99_ms=0 alloc_bytes_per_frame=0 ratio=0";
        // The process id keeps benchmark runs in separate processes from sharing, and then
        // deleting, the same data folder.
        string folder = Path.Combine(Path.GetTempPath(), $"arcade-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        using var world = new World(seed: 7);
        GameBootstrap.Install(world, new GameOptions { DataFolder = folder }, GameCatalog.ForGame(App.ShippedMiniGames.Find("redlight")!));
        world.Scenes.LoadScene(0);
        var host = new RaylibHost(world, new RaylibHostOptions { Title = "draw-redlight benchmark", OpenAudio = false, VSync = false });
        try
        {
            host.Open();
            world.Clock.TargetFrameRate = 0;
            // The limit on steps keeps the loop from running forever if the scene never becomes
            // active.
            for (int i = 0; i < 3000 && world.Scenes.ActiveScene?.Name != "redlight"; i++) host.StepFrame();
            for (int i = 0; i < 120; i++) host.StepFrame();

            var renderer = host.SceneRenderer!;
            var submitted = new List<SubmittedDraw>();
            renderer.Recorder = submitted;
            host.StepFrame();
            // Detached before anything is timed: otherwise later frames would pay for recording
            // and go on adding to the list that BareReplay indexes.
            renderer.Recorder = null;
            int drawCalls = renderer.DrawCalls;
            using var bare = new BareReplay(submitted, world);

            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            void Ours()
            {
                Raylib.BeginDrawing();
                renderer.Draw(w, h);
                Raylib.EndDrawing();
            }
            // Frames alternate between the two loops, so a burst of load on the machine hits both alike.
            for (int i = 0; i < 60; i++) { Ours(); bare.Frame(); }
            const int frames = 600;
            var ours = new double[frames];
            var bares = new double[frames];
            long allocated = 0;
            for (int i = 0; i < frames; i++)
            {
                // The allocation counter brackets only the engine's draw, and the bare loop's
                // allocations are left out of the total.
                long a = GC.GetAllocatedBytesForCurrentThread();
                long t = System.Diagnostics.Stopwatch.GetTimestamp();
                Ours();
                ours[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - a;
                t = System.Diagnostics.Stopwatch.GetTimestamp();
                bare.Frame();
                bares[i] = System.Diagnostics.Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            double mean = ours.Average(), bareMean = bares.Average();
            // Percentiles need ascending order. With 600 frames the index is ceil(594) - 1 = 593,
            // which leaves six slower frames above it.
            Array.Sort(ours);
            return $"{Name} renderers={world.Rendering.Renderers.Count} draw_calls={drawCalls} " +
                   $"mean_ms={FrameSampler.F(mean)} p99_ms={FrameSampler.F(ours[(int)Math.Ceiling(frames * 0.99) - 1])} " +
                   $"bare_mean_ms={FrameSampler.F(bareMean)} ratio={FrameSampler.F(mean / bareMean)} " +
                   $"alloc_bytes_per_frame={FrameSampler.F((double)allocated / frames)}";
        }
        finally
        {
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
