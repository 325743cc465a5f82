using System.Numerics;
using Engine;

/// <summary>Spins its object at a speed fixed at its start: the set speed plus a random extra. The extra is drawn from
/// the game's seeded generator without re-seeding it, so every later draw (and a seeded run) stays as it was.</summary>
public sealed class AutoRotate : Behaviour
{
    /// <summary>Degrees per second about each axis, per unit of speed.</summary>
    internal Vector3 _dirRotate = new(0f, 1f, 0f);
    internal float _speedRotate = 90f;
    internal Space _space = Space.Self;
    /// <summary>Least and most extra speed.</summary>
    internal Vector2 _randomSpeedAdd;
    internal float _speed;

    public float Speed => _speed;

    protected override void OnStart() => _speed = _speedRotate + Random.Range(_randomSpeedAdd.X, _randomSpeedAdd.Y);

    protected override void OnFrame()
    {
        var turn = EulerAngles.ToQuaternion(_dirRotate * (_speed * Time.DeltaTime));
        if (_space == Space.Self) Transform.LocalRotation *= turn;
        else Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
