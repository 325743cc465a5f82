/*
 * Compares tweened motion with the same motion done by hand and reports the median frame times and
 * their ratio. In each of five repeats, Run measures a world driven by tweens, then a second world
 * filled by the same Spawn call and moved by MoveByHand after each host step. Both sides step a
 * HeadlessHost, so the world's own frame cost is in both figures. Target and Duration are shared,
 * but the start delay and the yoyo rule are written out on each side and must be changed together.
 */
using System.Numerics;
using Engine;

namespace Bench.Benchmarks;

/// <summary>10,000 objects, each moved by an endless yoyo position tween; the baseline moves the same objects along
/// the same curve with a plain loop in the same kind of world, so the ratio is the tween engine's overhead.</summary>
public sealed class TweenBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const float Duration = 0.75f;

    public string Name => "tweens";

    public string Run()
    {
        var tweened = new List<FrameSampler.Result>();
        var baseline = new List<FrameSampler.Result>();
        for (int repeat = 0; repeat < 5; repeat++)
        {
            using (var world = new World(seed: repeat))
            {
                var transforms = Spawn(world);
                // The loop count of -1 keeps the tweens running through the warm-up and the
                // measured frames, and the delays spread the starts over 0 to 0.06 seconds.
                for (int i = 0; i < transforms.Length; i++)
                    transforms[i].MoveTo(Target(i), Duration).SetLoops(-1, LoopType.Yoyo).SetDelay(i % 7 * 0.01f);
                var host = new HeadlessHost(world);
                tweened.Add(FrameSampler.Measure(host.StepFrame, warmUp: 300, measured: 1000));
            }
            using (var world = new World(seed: repeat))
            {
                var transforms = Spawn(world);
                var starts = new Vector3[transforms.Length];
                // Taken before the first step, because MoveByHand interpolates from a fixed start
                // and overwrites Position on each call.
                for (int i = 0; i < transforms.Length; i++) starts[i] = transforms[i].Position;
                var host = new HeadlessHost(world);
                baseline.Add(FrameSampler.Measure(() =>
                {
                    host.StepFrame();
                    MoveByHand(world.Clock.TimeAsDouble, transforms, starts);
                }, warmUp: 300, measured: 1000));
            }
        }

        double mean = FrameSampler.Median(tweened.Select(r => r.MeanMs));
        double bare = FrameSampler.Median(baseline.Select(r => r.MeanMs));
        // Allocation takes the worst repeat instead of the median, so a single repeat that
        // allocates still shows.
        return $"{Name} tweens={Objects} mean_ms={FrameSampler.F(mean)} " +
               $"p99_ms={FrameSampler.F(FrameSampler.Median(tweened.Select(r => r.P99Ms)))} " +
               $"alloc_bytes_per_frame={FrameSampler.F(tweened.Max(r => r.AllocBytesPerCall))} " +
               $"baseline_ms={FrameSampler.F(bare)} ratio={FrameSampler.F(mean / bare)}";
    }

    private static Transform[] Spawn(World world)
    {
        var transforms = new Transform[Objects];
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject($"t{i}");
            obj.Transform.LocalPosition = new Vector3(i % 100, 0f, i / 100);
            world.Spawn(obj);
            transforms[i] = obj.Transform;
        }
        return transforms;
    }

    /// <summary>
    /// Keeps the column, rises by 3 to 7 and moves one row on: object 253 goes from (53, 0, 2) to
    /// (53, 6, 3).
    /// </summary>
    private static Vector3 Target(int i) => new(i % 100, 3f + i % 5, i / 100 + 1f);

    private static void MoveByHand(double time, Transform[] transforms, Vector3[] starts)
    {
        for (int i = 0; i < transforms.Length; i++)
        {
            // Held at 0 until the object's delay has passed, so it waits at its start.
            double played = Math.Max(0.0, time - i % 7 * 0.01);
            // With time 0.91 and i 1, played is 0.9, which gives loop 1 and fraction 0.2; the loop
            // is odd, so the fraction becomes 0.8 on the way back.
            int loop = (int)(played / Duration);
            float fraction = (float)(played / Duration - loop);
            if ((loop & 1) == 1) fraction = 1f - fraction;
            float eased = Easing.Evaluate(Easing.Default, fraction);
            transforms[i].Position = Vector3.Lerp(starts[i], Target(i), eased);
        }
    }
}
