using System.Numerics;
using Engine.Rendering;
using Jitter2;
using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>The rigid-body simulation of one <see cref="Engine.World"/> (reached as <c>world.Physics</c>), stepped at the
/// fixed physics step. Each step: pending colliders and bodies join, moved transforms move their bodies, the solver runs,
/// simulated poses go back to the transforms, trigger overlaps are found, then contact and trigger calls are delivered.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly BodyList _bodies = new();
    private readonly RegistryList<Collider> _colliders = new(128);
    private readonly PhysicsGroundProbe _groundProbe;
    private bool _disposed;

    internal PhysicsWorld(World world)
    {
        _world = world;
        Jitter = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
        };
        Jitter.BroadPhaseFilter = new CollisionFilter(this, CollisionMatrix);
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = OnEndCollide;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _groundProbe = new PhysicsGroundProbe(this);
        world.Services.Register<IGroundProbe>(_groundProbe);
    }

    internal JWorld Jitter { get; }

    /// <summary>The length of the coming step, used to spread a continuous force over it.</summary>
    internal float StepLength => _world.Clock.FixedDeltaTime;

    /// <summary>Acceleration applied to bodies that use gravity; (0, -9.81, 0) at first.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    /// <summary>Bodies at rest fall asleep and cost nothing until something touches them.</summary>
    public bool AllowSleeping
    {
        get => Jitter.AllowDeactivation;
        set => Jitter.AllowDeactivation = value;
    }

    /// <summary>Solver sub-steps per physics step (1 at first); more is steadier for tall stacks and fast bodies.</summary>
    public int SubstepCount
    {
        get => Jitter.SubstepCount;
        set => Jitter.SubstepCount = Math.Clamp(value, 1, 16);
    }

    public LayerTable Layers { get; } = new();
    public LayerCollisionMatrix CollisionMatrix { get; } = new();

    /// <summary>Enabled rigid bodies taking part in the simulation.</summary>
    public int BodyCount => _bodies.Count;
    /// <summary>Enabled colliders, static or attached to a body.</summary>
    public int ColliderCount => _colliders.Items.Count;

    internal void Step(float step)
    {
        if (_disposed || !(step > 0f)) return;
        Flush();
        SyncBeforeStep(step);
        BuildJoints();
        Jitter.Step(step, multiThread: false);
        SyncAfterStep();
        ReconcileStaleContacts();
        UpdateTriggers();
        DispatchEvents();
    }

    internal void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(_world.Services.Get<IGroundProbe>(), _groundProbe)) _world.Services.Remove<IGroundProbe>();
        Jitter.Dispose();
    }

    /// <summary>The collider that owns a solver shape, found through the body's tag.</summary>
    internal static Collider? ColliderOf(RigidBodyShape shape)
    {
        switch (shape.RigidBody?.Tag)
        {
            case Collider single:
                return single;
            case RigidBody owner:
                var colliders = owner.Colliders;
                for (int i = 0; i < colliders.Count; i++)
                    if (ReferenceEquals(colliders[i].Shape, shape)) return colliders[i];
                return null;
            default:
                return null;
        }
    }

    private static Collider? ColliderOf(Jitter2.Dynamics.RigidBody body, ulong shapeA, ulong shapeB)
    {
        switch (body.Tag)
        {
            case Collider single:
                return single;
            case RigidBody owner:
                var colliders = owner.Colliders;
                for (int i = 0; i < colliders.Count; i++)
                {
                    var shape = colliders[i].Shape;
                    if (shape is not null && (shape.ShapeId == shapeA || shape.ShapeId == shapeB)) return colliders[i];
                }
                return null;
            default:
                return null;
        }
    }
}
