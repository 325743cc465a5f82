using System.Numerics;
using Engine;

namespace Game.Services.Effects;

/// <summary>A pooled burst: each time its object is shown, the pieces start at its centre, fly out, fall, stop on the
/// ground below and shrink away over <see cref="_lifetime"/>. It never removes itself; the effect pool hides it.</summary>
public sealed class ParticleBurst : Behaviour
{
    internal Transform[] _pieces = [];
    internal float _lifetime = 0.8f;
    /// <summary>Random spread of the starting velocity, in units per second.</summary>
    internal float _spread = 2.6f;
    /// <summary>Upward speed every piece gets on top of the spread.</summary>
    internal float _lift = 2.2f;
    internal float _gravity = 14f;
    /// <summary>How far below the object the ground lies (pieces stop there).</summary>
    internal float _groundDepth = 1.3f;
    /// <summary>Degrees per second the pieces tumble at most (paper and shards turn, drops do not).</summary>
    internal float _tumble;

    private Vector3[] _velocities = [];
    private Vector3[] _sizes = [];
    private Vector3[] _spins = [];
    private float _age;
    private bool _launched;

    protected override void OnCreate()
    {
        _velocities = new Vector3[_pieces.Length];
        _sizes = new Vector3[_pieces.Length];
        _spins = new Vector3[_pieces.Length];
        for (int i = 0; i < _pieces.Length; i++) _sizes[i] = _pieces[i].LocalScale;
    }

    // Shown at its centre at once; the launch waits for the first frame shown, so filling a pool (shown and hidden
    // at once) draws nothing from the game's generator.
    protected override void OnEnable()
    {
        _launched = false;
        _age = 0f;
        for (int i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].LocalPosition = Vector3.Zero;
            _pieces[i].LocalScale = _sizes[i];
        }
    }

    private void Launch()
    {
        _launched = true;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var spray = Random.InsideUnitSphere() * _spread;
            _velocities[i] = new Vector3(spray.X, MathF.Abs(spray.Y) + _lift, spray.Z);
            _spins[i] = _tumble == 0f ? Vector3.Zero : Random.InsideUnitSphere() * _tumble;
        }
    }

    protected override void OnFrame()
    {
        if (!_launched) Launch();
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _age += dt;
        float shrink = Math.Clamp(1f - _age / _lifetime, 0f, 1f);
        var fall = new Vector3(0f, -_gravity * dt, 0f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            _velocities[i] += fall;
            var p = piece.LocalPosition + _velocities[i] * dt;
            if (p.Y < -_groundDepth)
            {
                p.Y = -_groundDepth;
                _velocities[i] = Vector3.Zero;
                _spins[i] = Vector3.Zero;
            }
            piece.LocalPosition = p;
            piece.LocalScale = _sizes[i] * shrink;
            if (_spins[i] != Vector3.Zero) piece.LocalRotation *= EulerAngles.ToQuaternion(_spins[i] * dt);
        }
    }
}
