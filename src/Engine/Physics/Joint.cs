using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>Ties the rigid body on its object to <see cref="ConnectedBody"/> at <see cref="Anchor"/>. The pose the two
/// bodies have when the joint is made is its rest pose, which the limits are measured from. Joined bodies do not collide
/// with each other unless <see cref="EnableCollision"/> is set. The joint acts only while one of the two is simulated.</summary>
public abstract class Joint : Component, IRegistered
{
    private int _registryIndex = -1;
    private readonly List<Constraint> _constraints = new(3);

    // Bookkeeping of the physics world while the joint is enabled.
    internal PhysicsWorld? Physics;
    internal RigidBody? Own;
    internal RigidBody? Other;

    /// <summary>The body this one hangs from (for a limb, the body part above it).</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot point in this object's local space (its origin at first).</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The joint's main axis in this object's local space: the limb's length for a ball socket, the turning
    /// axis for a hinge.</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;

    public bool EnableCollision { get; set; }

    /// <summary>True while the solver holds the joint's constraints.</summary>
    public bool IsBuilt => _constraints.Count > 0 && _constraints[0].IsValid;

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    /// <summary>Makes the solver constraints from the bodies' current poses, with the anchor and axis in world space.</summary>
    private protected abstract void Create(JWorld world, Jitter2.Dynamics.RigidBody connected, Jitter2.Dynamics.RigidBody own,
        Vector3 anchor, Vector3 axis, List<Constraint> constraints);

    /// <summary>Builds the constraints when both bodies are in the solver and they are not built (or their bodies were
    /// made again); false when it cannot yet.</summary>
    internal bool TryBuild(JWorld world)
    {
        if (IsBuilt) return true;
        Release(world);
        var own = GetComponent<RigidBody>();
        var other = ConnectedBody;
        if (own?.Body is null || other?.Body is null || ReferenceEquals(own, other)) return false;
        var axis = Vector3.Transform(Axis, Transform.Rotation);
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        Create(world, other.Body, own.Body, Transform.TransformPoint(Anchor), axis, _constraints);
        Own = own;
        Other = other;
        own.Joints.Add(this);
        other.Joints.Add(this);
        return true;
    }

    /// <summary>Takes the constraints out of the solver (those of a removed body are gone already).</summary>
    internal void Release(JWorld world)
    {
        for (int i = 0; i < _constraints.Count; i++)
            if (_constraints[i].IsValid) world.Remove(_constraints[i]);
        _constraints.Clear();
        Own?.Joints.Remove(this);
        Other?.Joints.Remove(this);
        Own = Other = null;
    }

    /// <summary>True when this joint keeps <paramref name="a"/> and <paramref name="b"/> from colliding.</summary>
    internal bool Separates(RigidBody a, RigidBody b)
        => !EnableCollision && ((ReferenceEquals(Own, a) && ReferenceEquals(Other, b)) || (ReferenceEquals(Own, b) && ReferenceEquals(Other, a)));

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => Physics?.Remove(this);
}
