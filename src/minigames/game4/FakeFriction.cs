using Engine.Physics;

namespace Game4;

/// <summary>Brings a slow marble to rest: below a speed of 1 its velocity and spin fade toward zero at
/// <see cref="_friction"/> per second, so a rolling marble settles instead of creeping on for ever.</summary>
public sealed class FakeFriction : Behaviour
{
    /// <summary>Below this speed the body is left to the solver, which puts it to sleep; setting a velocity, however
    /// small, would keep waking it.</summary>
    internal const float RestSpeed = 0.05f;

    internal float _friction = 1f;
    internal RigidBody? _rigidbody;

    protected override void OnCreate() => _rigidbody = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        var body = _rigidbody;
        // A sleeping body is already at rest; touching its velocity would wake it every step.
        if (body is null || body.IsKinematic || body.IsSleeping) return;
        var velocity = body.Velocity;
        float speed = velocity.LengthSquared();
        if (speed > 1f || speed < RestSpeed * RestSpeed) return;
        float k = Math.Clamp(Time.FixedDeltaTime * _friction, 0f, 1f);
        body.Velocity = velocity * (1f - k);
        body.AngularVelocity *= 1f - k;
    }
}
