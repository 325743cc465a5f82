using System.Numerics;
using Engine;
using Game.Core;
using Game.Services.Effects;

namespace Bench.Benchmarks;

/// <summary>200 pooled dust bursts a second, each hidden again after half a second (about 100 in the air at once), from
/// an effect manager filled up front; the baseline makes a fresh burst for each play and destroys it after the same
/// half second, the way effects were shown before the pools.</summary>
public sealed class PooledEffectBenchmark : IBenchmark
{
    private const int PerSecond = 200;
    private const float ShowSeconds = 0.5f;
    private const int Copies = 128;

    public string Name => "pooled_effects";

    public string Run()
    {
        var played = new List<FrameSampler.Result>();
        var fresh = new List<FrameSampler.Result>();
        int grown = 0;
        for (int repeat = 0; repeat < 5; repeat++)
        {
            played.Add(Measure(repeat, pooled: true, out int copies));
            grown = Math.Max(grown, copies - Copies);
            fresh.Add(Measure(repeat, pooled: false, out _));
        }
        double mean = FrameSampler.Median(played.Select(r => r.MeanMs));
        double bare = FrameSampler.Median(fresh.Select(r => r.MeanMs));
        return $"{Name} effects_per_second={PerSecond} shown_seconds={FrameSampler.F(ShowSeconds)} mean_ms={FrameSampler.F(mean)} " +
               $"p99_ms={FrameSampler.F(FrameSampler.Median(played.Select(r => r.P99Ms)))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(played.Max(r => r.AllocBytesPerCall))} grown={grown} " +
               $"baseline_ms={FrameSampler.F(bare)} baseline_alloc_bytes_per_frame={FrameSampler.F(FrameSampler.Median(fresh.Select(r => r.AllocBytesPerCall)))} " +
               $"ratio={FrameSampler.F(mean / bare)}";
    }

    /// <summary>Runs the plays from the pool (<paramref name="pooled"/>) or as fresh copies destroyed after their time.</summary>
    private static FrameSampler.Result Measure(int seed, bool pooled, out int copies)
    {
        GameStatics.ResetForNewRun();
        using var world = new World(seed: seed);
        var obj = new SceneObject("EffectManager");
        var effects = obj.AddComponent(new EffectManager
        {
            m_IsNeedDestroy = true,
            _effects = [new EffectObject { Type = TypeEffect.Eff_Dust, Obj = EffectTemplates.Dust, CountInit = Copies }],
        });
        world.Spawn(obj);
        var host = new HeadlessHost(world);
        float owed = 0f;
        int n = 0;
        var result = FrameSampler.Measure(() =>
        {
            host.StepFrame();
            owed += PerSecond * host.FrameTime;
            for (; owed >= 1f; owed -= 1f, n++)
            {
                var at = new Vector3(n % 20, 0f, n / 20 % 20);
                if (pooled) effects.PlayEffect(TypeEffect.Eff_Dust, at, ShowSeconds);
                else world.Destroy(world.Instantiate(EffectTemplates.Dust, at, Quaternion.Identity), ShowSeconds);
            }
        }, warmUp: 300, measured: 1200);
        copies = effects.CountOf(TypeEffect.Eff_Dust);
        return result;
    }
}
