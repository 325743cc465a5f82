using System.Numerics;
using Jitter2.Collision.Shapes;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>A collision volume on a scene object. It belongs to the nearest enabled <see cref="RigidBody"/> on its
/// object or above it; without one it is static. The object's world scale applies to its sizes.</summary>
public abstract class Collider : Component, IRegistered
{
    /// <summary>The smallest size along any axis, so a zero scale never reaches the solver.</summary>
    internal const float MinExtent = 1e-3f;

    private Vector3 _center;
    private bool _isTrigger;
    private float _friction = 0.5f;
    private float _bounciness;

    // Bookkeeping of the physics world while the collider is enabled.
    internal PhysicsWorld? Physics;
    internal int Id;
    private int _registryIndex = -1;
    internal bool IsPending;
    internal bool InTriggerList;
    internal RigidBody? Owner;
    internal JRigidBody? StaticBody;
    internal RigidBodyShape? Shape;
    internal RigidBodyShape? Primitive;
    internal long SyncedVersion;
    internal int SolidPairs;
    internal int TriggerPairs;
    internal Vector3 BuiltScale;
    internal Vector3 BuiltOffset;
    internal Quaternion BuiltRotation = Quaternion.Identity;

    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value || !IsFinite(value)) return;
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Physics?.Rebuild(this);
        }
    }

    /// <summary>0 or more; a contact uses the mean of its two colliders' values. Applies to contacts that start afterwards.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value)) return;
            _friction = MathF.Max(0f, value);
            Physics?.RefreshMaterial(this);
        }
    }

    /// <summary>0 (no bounce) to 1; a contact uses the larger of its two colliders' values. Applies to contacts that start afterwards.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!float.IsFinite(value)) return;
            _bounciness = Math.Clamp(value, 0f, 1f);
            Physics?.RefreshMaterial(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider (or one not in the simulation).</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            Physics?.Flush();
            return Owner;
        }
    }

    /// <summary>The local rotation that turns the solver's shape axis (Y) onto this collider's own axis.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>A new solver shape for <paramref name="scale"/> (the absolute world scale of the object).</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Resizes a shape made by <see cref="CreatePrimitive"/> in place.</summary>
    internal abstract void ResizePrimitive(RigidBodyShape primitive, Vector3 scale);

    /// <summary>Sizes changed: the solver shape follows before the next step or query.</summary>
    private protected void GeometryChanged() => Physics?.RefreshGeometry(this);

    private protected static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private protected static float Positive(float value) => float.IsFinite(value) ? MathF.Max(MinExtent, MathF.Abs(value)) : MinExtent;

    int IRegistered.RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => Physics?.Remove(this);
}
