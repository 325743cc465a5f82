using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;
using RigidBody = Engine.Physics.RigidBody;
using World = Engine.World;

namespace Bench.Benchmarks;

/// <summary>40 balls rolling and knocking into each other inside a walled pit for 10 s of game time, through the
/// engine's physics layer and, side by side in the same loop, as the same bodies in a bare Jitter2 world stepped by hand.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Balls = 40;
    private const float Step = 0.02f;
    private const int Steps = 500;
    /// <summary>Steps after which our lists and dictionaries no longer grow; allocations are counted from here. The solver
    /// (and the runtime) still allocate a few hundred bytes now and then in both worlds alike, so the layer's own figure
    /// is the difference between the two.</summary>
    private const int SteadyFrom = 100;
    private const float Radius = 0.4f;
    private const float HalfPit = 5f;
    private const float Friction = 0.5f;
    private const float Bounce = 0.8f;
    private const float AngularDrag = 0.05f;

    public string Name => "physics";

    public string Run()
    {
        // A full run first compiles everything before anything is timed.
        RunPair(seed: 99);
        var runs = new List<(Sample ours, Sample bare)>();
        for (int repeat = 0; repeat < 7; repeat++) runs.Add(RunPair(repeat));

        double Median(Func<(Sample ours, Sample bare), double> figure) => FrameSampler.Median(runs.Select(figure));
        return $"{Name} balls={Balls} steps={Steps} mean_ms={FrameSampler.F(Median(r => r.ours.MeanMs))} " +
               $"p99_ms={FrameSampler.F(Median(r => r.ours.P99Ms))} " +
               $"bare_mean_ms={FrameSampler.F(Median(r => r.bare.MeanMs))} " +
               $"ratio={FrameSampler.F(Median(r => r.ours.MeanMs / r.bare.MeanMs))} " +
               $"alloc_bytes_per_step={FrameSampler.F(runs.Max(r => r.ours.AllocBytesPerStep))} " +
               $"bare_alloc_bytes_per_step={FrameSampler.F(runs.Max(r => r.bare.AllocBytesPerStep))} " +
               $"layer_alloc_bytes_per_step={FrameSampler.F(Median(r => r.ours.AllocBytesPerStep - r.bare.AllocBytesPerStep))} " +
               $"same_result={runs.All(r => r.ours.Checksum == r.bare.Checksum)} awake_at_end={runs[^1].ours.Awake}";
    }

    private readonly record struct Sample(double MeanMs, double P99Ms, double AllocBytesPerStep, int Awake, double Checksum);

    /// <summary>Steps both worlds in turn, one step each, so that both see the same machine load.</summary>
    private static (Sample ours, Sample bare) RunPair(int seed)
    {
        using var world = new World(seed: seed);
        world.Clock.FixedDeltaTime = Step;
        var ourBodies = BuildEngineScene(world, seed);
        var physics = world.Physics;
        using var bareWorld = new JWorld { SolveMode = SolveMode.Deterministic };
        var bareBodies = BuildBareScene(bareWorld, seed);

        var ourTimes = new double[Steps];
        var bareTimes = new double[Steps];
        long ourAlloc = 0, bareAlloc = 0;
        for (int i = 0; i < Steps; i++)
        {
            long alloc = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            physics.Step(Step);
            ourTimes[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            long between = GC.GetAllocatedBytesForCurrentThread();
            t = Stopwatch.GetTimestamp();
            bareWorld.Step(Step, multiThread: false);
            bareTimes[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            long after = GC.GetAllocatedBytesForCurrentThread();
            if (i < SteadyFrom) continue;
            ourAlloc += between - alloc;
            bareAlloc += after - between;
        }

        var ours = Summarise(ourTimes, ourAlloc, ourBodies.Count(b => !b.IsSleeping), ourBodies.Sum(b => Checksum(b.Position)));
        var bare = Summarise(bareTimes, bareAlloc, bareBodies.Count(b => b.IsActive), bareBodies.Sum(b => Checksum(b.Position)));
        return (ours, bare);
    }

    private static Sample Summarise(double[] times, long allocated, int awake, double checksum)
    {
        double mean = times.Average();
        Array.Sort(times);
        return new Sample(mean, times[(int)Math.Ceiling(Steps * 0.99) - 1], (double)allocated / (Steps - SteadyFrom), awake, checksum);
    }

    private static double Checksum(Vector3 p) => p.X + 3.0 * p.Y + 7.0 * p.Z;

    private static RigidBody[] BuildEngineScene(World world, int seed)
    {
        foreach (var (position, size) in Pit())
        {
            var wall = new SceneObject("wall");
            wall.Transform.Position = position;
            wall.AddComponent(new BoxCollider { Size = size, Friction = Friction, Bounciness = Bounce });
            world.Spawn(wall);
        }
        var bodies = new RigidBody[Balls];
        var random = new Random(seed);
        for (int i = 0; i < Balls; i++)
        {
            var (position, velocity) = Launch(random, i);
            var ball = new SceneObject($"ball{i}");
            ball.Transform.Position = position;
            ball.AddComponent(new SphereCollider { Radius = Radius, Friction = Friction, Bounciness = Bounce });
            bodies[i] = ball.AddComponent(new RigidBody { Velocity = velocity, AngularDrag = AngularDrag });
            world.Spawn(ball);
        }
        return bodies;
    }

    /// <summary>The same bodies, made in the order the engine's layer makes them (bodies as they are enabled, shapes
    /// when the first step comes), so that both worlds run the very same simulation.</summary>
    private static JRigidBody[] BuildBareScene(JWorld world, int seed)
    {
        var random = new Random(seed);
        var bodies = new JRigidBody[Balls];
        for (int i = 0; i < Balls; i++)
        {
            var (position, velocity) = Launch(random, i);
            var ball = world.CreateRigidBody();
            ball.Position = position;
            ball.SetMassInertia(1f);
            ball.Velocity = velocity;
            ball.Damping = (0f, 1f - 1f / (1f + AngularDrag * Step));
            bodies[i] = ball;
        }
        foreach (var (position, size) in Pit())
        {
            var shape = new BoxShape(size);
            var wall = world.CreateRigidBody();
            wall.Position = position;
            wall.MotionType = MotionType.Static;
            wall.AddShape(shape);
            wall.Friction = Friction;
            wall.Restitution = Bounce;
        }
        foreach (var ball in bodies)
        {
            ball.AddShape(new SphereShape(Radius), MassInertiaUpdateMode.Preserve);
            ball.Friction = Friction;
            ball.Restitution = Bounce;
        }
        foreach (var ball in bodies) ball.SetMassInertia(1f);
        return bodies;
    }

    /// <summary>A 10 × 10 floor with walls a little higher than a ball.</summary>
    private static (Vector3 position, Vector3 size)[] Pit() =>
    [
        (new Vector3(0f, -0.5f, 0f), new Vector3(2f * HalfPit + 1f, 1f, 2f * HalfPit + 1f)),
        (new Vector3(-HalfPit - 0.25f, 0.5f, 0f), new Vector3(0.5f, 1f, 2f * HalfPit)),
        (new Vector3(HalfPit + 0.25f, 0.5f, 0f), new Vector3(0.5f, 1f, 2f * HalfPit)),
        (new Vector3(0f, 0.5f, -HalfPit - 0.25f), new Vector3(2f * HalfPit, 1f, 0.5f)),
        (new Vector3(0f, 0.5f, HalfPit + 0.25f), new Vector3(2f * HalfPit, 1f, 0.5f)),
    ];

    /// <summary>Balls on an 8 × 5 grid just above the floor, each rolling off in a random direction at 3 to 7 units/s.</summary>
    private static (Vector3 position, Vector3 velocity) Launch(Random random, int index)
    {
        var position = new Vector3(-3.5f + index % 8, Radius + 0.01f, -2f + index / 8);
        float angle = random.NextSingle() * MathF.Tau;
        float speed = 3f + 4f * random.NextSingle();
        return (position, new Vector3(MathF.Cos(angle) * speed, 0f, MathF.Sin(angle) * speed));
    }
}
