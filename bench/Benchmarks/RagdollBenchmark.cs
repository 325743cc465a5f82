using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;
using Game.Core;
using Game.Scenes;

namespace Bench.Benchmarks;

/// <summary>Ten humanoid figures on a lawn, switched to ragdolls with a push and measured over the five seconds of
/// their second fall and settling (the first warms up); the baseline is the same ten figures playing their animation with no ragdoll parts.</summary>
public sealed class RagdollBenchmark : IBenchmark
{
    private const int Figures = 10;

    public string Name => "ragdolls";

    public string Run()
    {
        var ragdolled = new List<FrameSampler.Result>();
        var animated = new List<FrameSampler.Result>();
        for (int repeat = 0; repeat < 5; repeat++)
        {
            ragdolled.Add(Measure(repeat, ragdoll: true));
            animated.Add(Measure(repeat, ragdoll: false));
        }
        double mean = FrameSampler.Median(ragdolled.Select(r => r.MeanMs));
        double bare = FrameSampler.Median(animated.Select(r => r.MeanMs));
        return $"{Name} figures={Figures} mean_ms={FrameSampler.F(mean)} p99_ms={FrameSampler.F(FrameSampler.Median(ragdolled.Select(r => r.P99Ms)))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(FrameSampler.Median(ragdolled.Select(r => r.AllocBytesPerCall)))} " +
               $"baseline_ms={FrameSampler.F(bare)} ratio={FrameSampler.F(mean / bare)}";
    }

    private static FrameSampler.Result Measure(int seed, bool ragdoll)
    {
        GameStatics.ResetForNewRun();
        using var world = new World(seed: seed);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60f, 1f, 60f) });
        world.Spawn(ground);
        var controls = new List<RagdollControl>();
        for (int i = 0; i < Figures; i++)
        {
            var figure = HumanoidFigure.Build(Cast.Contestant);
            figure.Transform.Position = new Vector3(i * 2f - Figures, 0f, 0f);
            if (ragdoll) controls.Add(RagdollControl.Attach(figure));
            world.Spawn(figure);
        }
        var host = new HeadlessHost(world);
        host.StepFrames(30);
        // A first fall and getting up warms the solver's and our contact lists; the second fall is measured.
        Fall(controls);
        host.StepFrames(300);
        foreach (var control in controls) control.ActiveRagdoll(false);
        host.StepFrames(30);
        Fall(controls);
        return FrameSampler.Measure(host.StepFrame, warmUp: 0, measured: 300);
    }

    private static void Fall(List<RagdollControl> controls)
    {
        foreach (var control in controls)
        {
            control.ActiveRagdoll(true);
            control.AddForce(new Vector3(0f, 200f, 500f));
        }
    }
}
