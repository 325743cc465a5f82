/*
 * Measures the cost of stepping a world full of small behaviours, without drawing. Each of five
 * repeats builds a fresh world and headless host, so no state carries over, and lets FrameSampler
 * warm up before it measures. Busy supplies the load: OnFrame does vector arithmetic and moves the
 * object, while Tick keeps one endless routine going per object.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Bench.Benchmarks;

/// <summary>1,000 objects, each with a behaviour doing a little arithmetic per frame and running one routine.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    private const int Objects = 1000;

    public string Name => "frame-loop";

    public string Run()
    {
        var results = new List<FrameSampler.Result>();
        for (int repeat = 0; repeat < 5; repeat++)
        {
            using var world = new World(seed: repeat);
            for (int i = 0; i < Objects; i++)
            {
                var obj = new SceneObject($"o{i}");
                obj.AddComponent<Busy>();
                world.Spawn(obj);
            }
            var host = new HeadlessHost(world);
            results.Add(FrameSampler.Measure(host.StepFrame, warmUp: 300, measured: 2000));
        }
        return $"{Name} objects={Objects} mean_ms={FrameSampler.F(FrameSampler.Median(results.Select(r => r.MeanMs)))} " +
               $"p99_ms={FrameSampler.F(FrameSampler.Median(results.Select(r => r.P99Ms)))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(results.Max(r => r.AllocBytesPerCall))}";
    }

    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// One wait object serves all instances, so yielding it does not allocate.
        /// </summary>
        private static readonly WaitSeconds s_pause = new(0.1f);
        private Vector3 _velocity = new(1f, 0.5f, 0.25f);
        private int _ticks;

        protected override void OnStart() => StartRoutine(Tick());

        protected override void OnFrame()
        {
            // Each frame closes a tenth of the gap to a target that circles with time.
            _velocity = Vector3.Lerp(_velocity, new Vector3(MathF.Sin(Time.Time), 0f, MathF.Cos(Time.Time)), 0.1f);
            Transform.LocalPosition += _velocity * Time.DeltaTime;
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                _ticks++;
                // Alternates the two kinds of yield: tick 1 waits 0.1 s, tick 2 yields null, tick
                // 3 waits again.
                yield return _ticks % 2 == 0 ? null : s_pause;
            }
        }
    }
}
