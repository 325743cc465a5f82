using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>Puts its object under the physics simulation: the colliders on it and below it (down to the next rigid
/// body) move as one. A simulated body's pose is written to the transform after every step; a kinematic one follows
/// its transform, <see cref="MovePosition"/>/<see cref="MoveRotation"/> or its own velocity, and pushes simulated bodies.</summary>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuousCollision;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private RigidBodyConstraints _constraints;
    private Vector3 _centerOfMass;

    // Bookkeeping of the physics world while the body is enabled.
    internal PhysicsWorld? Physics;
    internal JRigidBody? Body;
    internal readonly List<Collider> Colliders = new(2);
    internal readonly List<Joint> Joints = new(2);
    internal int Depth;
    internal int ListIndex = -1;
    internal int ListDepth;
    internal bool JoinPending;
    internal long SyncedVersion;
    internal bool MassQueued;
    internal bool ContactsStale;
    internal float DampingStep = -1f;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;
    internal bool MovePositionPending;
    internal bool MoveRotationPending;
    internal bool MoveActive;
    internal Vector3 MoveTargetPosition;
    internal Quaternion MoveTargetRotation;
    internal Vector3 VelocityBeforeMove;
    internal Vector3 AngularVelocityBeforeMove;

    /// <summary>Kilograms, more than 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                if (IsInWorld) World.Log.Warning($"RigidBody on '{Name}': mass {value} ignored, it must be a positive number");
                return;
            }
            _mass = value;
            if (Body is not null) Physics!.QueueMass(this);
        }
    }

    /// <summary>A kinematic body is not moved by forces, gravity or contacts. Becoming kinematic stops the body where it is.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is null) return;
            if (value)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.SetActivationState(true);
            Physics!.MarkContactsStale(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is null) return;
            Body.AffectedByGravity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity;
        set
        {
            if (!IsFinite(value)) return;
            _velocity = value;
            if (Body is null) return;
            Body.Velocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>World-space angular velocity in radians per second (axis times speed).</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            _angularVelocity = value;
            if (Body is null) return;
            Body.AngularVelocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Slows the velocity: each second it is divided by about (1 + drag).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value)) return;
            _drag = MathF.Max(0f, value);
            DampingStep = -1f;
        }
    }

    /// <summary>Slows the angular velocity the way <see cref="Drag"/> slows the velocity.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value)) return;
            _angularDrag = MathF.Max(0f, value);
            DampingStep = -1f;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is null) return;
            Body.AllowedMotion = ToMotionAxes(value);
            Body.SetActivationState(true);
        }
    }

    /// <summary>Sweeps fast bodies between steps so they do not pass through thin colliders.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Body is not null) Body.EnableCcd = value;
        }
    }

    /// <summary>The point the body's weight and pushes act on, in its object's local axes (unscaled); its object's origin
    /// at first. A limb that pivots at its joint sets it halfway down the limb so that it swings. Read when the body
    /// joins the simulation.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (IsFinite(value)) _centerOfMass = value;
        }
    }

    /// <summary>The centre of mass the solver body was made with.</summary>
    internal Vector3 BuiltCenterOfMass;

    /// <summary>Where the simulation holds the body (its object's position, up to the last step).</summary>
    public Vector3 Position => Body is null ? Transform.Position : ObjectPosition(Body.Position, Body.Orientation);

    /// <summary>The solver body's position for an object pose.</summary>
    internal Vector3 SolverPosition(Vector3 objectPosition, Quaternion rotation)
        => BuiltCenterOfMass == Vector3.Zero ? objectPosition : objectPosition + Vector3.Transform(BuiltCenterOfMass, rotation);

    /// <summary>The object's position for a solver pose.</summary>
    internal Vector3 ObjectPosition(Vector3 solverPosition, Quaternion rotation)
        => BuiltCenterOfMass == Vector3.Zero ? solverPosition : solverPosition - Vector3.Transform(BuiltCenterOfMass, rotation);
    public Quaternion Rotation => Body is null ? Transform.Rotation : Body.Orientation;

    /// <summary>True while the simulation has put the body to sleep because it came to rest.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Puts the body (and whatever rests against it) to sleep now; it wakes when touched or pushed.</summary>
    public void Sleep()
    {
        if (Body?.Island is { } island) Physics!.Jitter.ForceSleepIsland(island);
    }

    /// <summary>Wakes the body; it moves again from the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Moves the body to <paramref name="position"/> during the next step. A kinematic body travels there and
    /// pushes what is in its way; a simulated one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) return;
        if (Body is null)
        {
            Transform.Position = position;
            return;
        }
        MovePositionPending = true;
        MoveTargetPosition = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        float length = rotation.LengthSquared();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return;
        rotation = Quaternion.Normalize(rotation);
        if (Body is null)
        {
            Transform.Rotation = rotation;
            return;
        }
        MoveRotationPending = true;
        MoveTargetRotation = rotation;
    }

    internal void CaptureStateOnRemove()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        MovePositionPending = MoveRotationPending = MoveActive = false;
    }

    internal static MotionAxes ToMotionAxes(RigidBodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>The solver's per-step damping factor that divides the velocity by (1 + drag × step).</summary>
    internal static float DampingFactor(float drag, float step) => 1f - 1f / (1f + drag * step);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => Physics?.Remove(this);
}
