using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>Gives its rigid body a push of a set strength at its start, in a random direction of the upper half-space.</summary>
public sealed class AddForceAtStart : Behaviour
{
    internal float _valueForce = 100f;
    internal RigidBody? _rigidbody;

    protected override void OnCreate() => _rigidbody = GetComponent<RigidBody>();

    protected override void OnStart()
    {
        float x = Random.Range(-1f, 1f);
        float y = Random.Range(0f, 1f);
        float z = Random.Range(-1f, 1f);
        var direction = new Vector3(x, y, z);
        // All three draws at 0 leave no direction: straight up.
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        _rigidbody?.AddForce(direction * _valueForce);
    }
}
