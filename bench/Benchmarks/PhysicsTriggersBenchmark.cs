/*
 * Compares the engine's physics layer with bare Jitter2 on one scene of balls, moving kinematic
 * boxes, moving triggers and still props. RunPair builds both scenes from the same position
 * helpers and constants, then advances them one step each in turn, so machine load falls on both.
 * BareScene does by hand what a trigger layer has to do: move bodies, step, query overlaps and
 * compare them with the previous step's pairs. TriggerFilter keeps trigger shapes from producing
 * contacts in the bare world. Run discards a first pair and reduces five more to one line.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;
using RigidBody = Engine.Physics.RigidBody;
using World = Engine.World;

namespace Bench.Benchmarks;

/// <summary>Trigger volumes and solid kinematic bodies moved through their transforms every step, beside free spheres
/// and many kinematic props that never move, through the engine's layer and, in the same loop, as the same bodies in
/// a bare Jitter2 world moved the same way, with the trigger overlap queries written by hand.</summary>
public sealed class PhysicsTriggersBenchmark : IBenchmark
{
    private const float Step = 0.02f;
    private const int Steps = 500;
    /// <summary>
    /// Allocations count from this step index on, so their average covers 400 steps, while the
    /// times cover all 500.
    /// </summary>
    private const int SteadyFrom = 100;
    private const int Balls = 40;
    private const int Movers = 30;
    private const int Triggers = 20;
    private const int Props = 200;
    private static readonly Vector3 s_moverSize = new(0.6f);
    private static readonly Vector3 s_triggerSize = new(1.5f, 1f, 1.5f);
    private static readonly Vector3 s_propSize = new(0.3f);

    public string Name => "physics-triggers";

    public string Run()
    {
        // The result is dropped: this run gets the code compiled before the measured ones.
        RunPair();
        var runs = new List<(double Ours, double Bare, double OurP99, double OurAlloc, double BareAlloc)>();
        for (int repeat = 0; repeat < 5; repeat++) runs.Add(RunPair());
        // The ratio is the median of each run's own ratio, not a quotient of the two medians
        // printed beside it.
        return $"{Name} triggers={Triggers} movers={Movers} props={Props} balls={Balls} steps={Steps} " +
               $"mean_ms={FrameSampler.F(FrameSampler.Median(runs.Select(r => r.Ours)))} p99_ms={FrameSampler.F(FrameSampler.Median(runs.Select(r => r.OurP99)))} " +
               $"bare_mean_ms={FrameSampler.F(FrameSampler.Median(runs.Select(r => r.Bare)))} ratio={FrameSampler.F(FrameSampler.Median(runs.Select(r => r.Ours / r.Bare)))} " +
               $"alloc_bytes_per_step={FrameSampler.F(runs.Max(r => r.OurAlloc))} bare_alloc_bytes_per_step={FrameSampler.F(runs.Max(r => r.BareAlloc))}";
    }

    /// <summary>Where mover or trigger <paramref name="i"/> is at step <paramref name="step"/>: round a small circle.</summary>
    private static Vector3 PathOf(int i, int step, float y)
    {
        // The index shifts the phase by one radian, and a full circle takes about 126 steps (2π /
        // 0.05). For i = 9 at step 0 the centre is (-2.9, -2.1) and the body stands at about x =
        // -3.81, z = -1.69.
        float angle = step * 0.05f + i;
        return new Vector3(-4f + i % 8 * 1.1f + MathF.Cos(angle), y, -3.5f + i / 8 * 1.4f + MathF.Sin(angle));
    }

    /// <summary>
    /// Ten rows of 20 props, from x = -4.5 to 4.05 and z = -4.5 to 3.6, all at the same height.
    /// </summary>
    private static Vector3 PropAt(int i) => new(-4.5f + i % 20 * 0.45f, 2.5f, -4.5f + i / 20 * 0.9f);

    private static (double, double, double, double, double) RunPair()
    {
        using var world = new World(seed: 1);
        world.Clock.FixedDeltaTime = Step;
        var movers = new Transform[Movers];
        var triggers = new Transform[Triggers];
        BuildEngine(world, movers, triggers);
        var physics = world.Physics;
        var bare = new BareScene();

        var ours = new double[Steps];
        var bares = new double[Steps];
        long ourAlloc = 0, bareAlloc = 0;
        for (int s = 0; s < Steps; s++)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            // The moves are inside the timed section because carrying transform changes into the
            // physics world is part of the cost compared.
            for (int i = 0; i < Movers; i++) movers[i].Position = PathOf(i, s, 0.3f);
            // Triggers continue the index after the movers, so trigger 0 follows path 30 and does
            // not share a circle with mover 0.
            for (int i = 0; i < Triggers; i++) triggers[i].Position = PathOf(i + Movers, s, 0.5f);
            physics.Step(Step);
            ours[s] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            t = Stopwatch.GetTimestamp();
            bare.StepOnce(s);
            bares[s] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            long a2 = GC.GetAllocatedBytesForCurrentThread();
            if (s < SteadyFrom) continue;
            ourAlloc += a1 - a0;
            bareAlloc += a2 - a1;
        }
        bare.World.Dispose();
        double ourMean = ours.Average(), bareMean = bares.Average();
        // Only our times are sorted, as the bare side reports no percentile. For 500 steps the
        // index is ceil(495) - 1 = 494, with five slower steps above.
        Array.Sort(ours);
        return (ourMean, bareMean, ours[(int)Math.Ceiling(Steps * 0.99) - 1], (double)ourAlloc / (Steps - SteadyFrom), (double)bareAlloc / (Steps - SteadyFrom));
    }

    private static void BuildEngine(World world, Transform[] movers, Transform[] triggers)
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(12f, 1f, 12f) });
        world.Spawn(floor);
        for (int i = 0; i < Balls; i++)
        {
            var ball = new SceneObject("ball");
            // Five layers of eight balls. Spacing of 1 across and 0.9 up exceeds the 0.8 diameter,
            // so balls start clear of each other; ball 39 starts at (3.5, 4.6, -2). The bare scene
            // repeats these numbers and must change with them.
            ball.Transform.Position = new Vector3(-3.5f + i % 8, 1f + i / 8 * 0.9f, -2f);
            ball.AddComponent(new SphereCollider { Radius = 0.4f });
            ball.AddComponent<RigidBody>();
            world.Spawn(ball);
        }
        // Path step 0 is also where the first timed step puts these bodies, so they start without
        // a jump.
        for (int i = 0; i < Movers; i++) movers[i] = Kinematic(world, PathOf(i, 0, 0.3f), s_moverSize, trigger: false);
        for (int i = 0; i < Triggers; i++) triggers[i] = Kinematic(world, PathOf(i + Movers, 0, 0.5f), s_triggerSize, trigger: true);
        for (int i = 0; i < Props; i++) Kinematic(world, PropAt(i), s_propSize, trigger: false);
    }

    private static Transform Kinematic(World world, Vector3 at, Vector3 size, bool trigger)
    {
        var obj = new SceneObject(trigger ? "trigger" : "kinematic");
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        obj.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        world.Spawn(obj);
        return obj.Transform;
    }

    /// <summary>The same bodies in Jitter2 alone; triggers are shapes kept out of the solver's contacts by a filter and
    /// found by an overlap query after each step, diffed against the last step's pairs.</summary>
    private sealed class BareScene
    {
        public readonly JWorld World = new() { SolveMode = SolveMode.Deterministic };
        private readonly JRigidBody[] _movers = new JRigidBody[Movers];
        private readonly JRigidBody[] _triggers = new JRigidBody[Triggers];
        /// <summary>
        /// Kept between steps and cleared for each trigger, so queries reuse its storage.
        /// </summary>
        private readonly List<IDynamicTreeProxy> _candidates = new(32);
        /// <summary>
        /// Pairs found by the last step; _next collects the current ones. The two sets swap roles
        /// at the end of StepOnce, which avoids building a new set each step.
        /// </summary>
        private HashSet<(ulong, ulong)> _overlaps = new(64);
        private HashSet<(ulong, ulong)> _next = new(64);
        public int Enters;

        public BareScene()
        {
            var floor = World.CreateRigidBody();
            floor.Position = new Vector3(0f, -0.5f, 0f);
            floor.MotionType = MotionType.Static;
            floor.AddShape(new BoxShape(12f, 1f, 12f));
            for (int i = 0; i < Balls; i++)
            {
                var ball = World.CreateRigidBody();
                ball.Position = new Vector3(-3.5f + i % 8, 1f + i / 8 * 0.9f, -2f);
                ball.AddShape(new SphereShape(0.4f));
            }
            for (int i = 0; i < Movers; i++) _movers[i] = Kinematic(PathOf(i, 0, 0.3f), s_moverSize);
            for (int i = 0; i < Triggers; i++) _triggers[i] = Kinematic(PathOf(i + Movers, 0, 0.5f), s_triggerSize);
            for (int i = 0; i < Props; i++) Kinematic(PropAt(i), s_propSize);
            var triggerShapes = new HashSet<RigidBodyShape>();
            // Kinematic gives each body exactly one shape, so index 0 covers the whole trigger.
            // The set must be filled before the first step, or triggers would push other bodies.
            foreach (var t in _triggers) triggerShapes.Add(t.Shapes[0]);
            World.NarrowPhaseFilter = new TriggerFilter(triggerShapes);
        }

        private JRigidBody Kinematic(Vector3 at, Vector3 size)
        {
            var body = World.CreateRigidBody();
            body.Position = at;
            body.AddShape(new BoxShape(size.X, size.Y, size.Z));
            body.MotionType = MotionType.Kinematic;
            body.AffectedByGravity = false;
            return body;
        }

        public void StepOnce(int step)
        {
            for (int i = 0; i < Movers; i++) Move(_movers[i], PathOf(i, step, 0.3f));
            for (int i = 0; i < Triggers; i++) Move(_triggers[i], PathOf(i + Movers, step, 0.5f));
            World.Step(Step, multiThread: false);
            // After the swap this set still holds pairs from two steps ago, which would hide or
            // invent entries if left in.
            _next.Clear();
            foreach (var trigger in _triggers)
            {
                var shape = trigger.Shapes[0];
                _candidates.Clear();
                // A coarse search by bounding box, which can also return the trigger's own shape;
                // the check below skips that one.
                World.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
                foreach (var candidate in _candidates)
                {
                    if (candidate is not RigidBodyShape other || other.RigidBody == trigger) continue;
                    var body = other.RigidBody;
                    // Boxes can overlap where shapes do not, such as a ball near a trigger's
                    // corner, so an exact test decides.
                    if (!NarrowPhase.Overlap(shape, other, trigger.Orientation, body.Orientation, trigger.Position, body.Position)) continue;
                    // The smaller id goes first, so two triggers that find each other, say 12 and
                    // 7, both give (7, 12).
                    var key = shape.ShapeId < other.ShapeId ? (shape.ShapeId, other.ShapeId) : (other.ShapeId, shape.ShapeId);
                    // Add is false when the pair was already found this step, and the second test
                    // drops pairs that lasted from the previous one. A pair that parts and meets
                    // again therefore counts twice.
                    if (_next.Add(key) && !_overlaps.Contains(key)) Enters++;
                }
            }
            (_overlaps, _next) = (_next, _overlaps);
        }

        private static void Move(JRigidBody body, Vector3 to)
        {
            body.Position = to;
            // Keeps a body that has gone to sleep taking part in the simulation after it is moved
            // by hand.
            body.SetActivationState(true);
        }
    }

    private sealed class TriggerFilter(HashSet<RigidBodyShape> triggers) : INarrowPhaseFilter
    {
        /// <summary>
        /// Returning false discards the contact, so a pair with a trigger on either side never
        /// reaches the solver.
        /// </summary>
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref Jitter2.LinearMath.JVector pointA, ref Jitter2.LinearMath.JVector pointB,
            ref Jitter2.LinearMath.JVector normal, ref float penetration)
            => !triggers.Contains(shapeA) && !triggers.Contains(shapeB);
    }
}
