using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game1;

namespace Bench.Benchmarks;

/// <summary>The world update (physics, behaviours, routines, animation; no drawing) of the shipped red light round on
/// the headless host, its crowd grown to 1,000 bots, while the round is played by the built-in player.</summary>
public sealed class Bots1000Benchmark : IBenchmark
{
    private const int Bots = 1000;

    public string Name => "bots-1000";

    public string Run()
    {
        var results = new List<FrameSampler.Result>();
        for (int repeat = 0; repeat < 3; repeat++) results.Add(RunOnce());
        return $"{Name} bots={Bots} mean_ms={FrameSampler.F(FrameSampler.Median(results.Select(r => r.MeanMs)))} " +
               $"p99_ms={FrameSampler.F(FrameSampler.Median(results.Select(r => r.P99Ms)))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(FrameSampler.Median(results.Select(r => r.AllocBytesPerCall)))}";
    }

    private static FrameSampler.Result RunOnce()
    {
        using var world = new World(seed: 7);
        GameBootstrap.Install(world, new GameOptions { Autoplay = true }, GameCatalog.ForGame(App.ShippedMiniGames.Find("redlight")!));
        world.Scenes.LoadScene(0);
        var host = new HeadlessHost(world);
        for (int i = 0; i < 3000 && world.Scenes.ActiveScene?.Name != "redlight"; i++) host.StepFrame();
        var crowd = world.FindObject("Bots")!;
        for (int n = crowd.Transform.ChildCount; n < Bots; n++)
        {
            // Further rows behind the shipped crowd, on the same spacing.
            var at = new Vector3(-9f + n % 20 * 0.95f, 0f, -6f - n / 20 * 1.1f);
            crowd.AddChild(RedLightCharacters.Bot(n, at).SceneObject);
        }
        var run = world.Services.Get<RunStats>();
        for (int i = 0; i < 600 && run is not { InPlay: true }; i++) host.StepFrame();
        return FrameSampler.Measure(host.StepFrame, warmUp: 60, measured: 600);
    }
}
