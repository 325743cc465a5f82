using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>Scenery: pieces that keep falling through a box and start again at its top (confetti, rain drops).</summary>
public sealed class FallingPieces : Behaviour
{
    internal Transform[] _pieces = [];
    /// <summary>Half the size of the box the pieces fall through, around this object.</summary>
    internal Vector3 _halfExtents = new(4f, 4f, 2f);
    internal Vector2 _fallSpeed = new(1.2f, 2.2f);
    /// <summary>Degrees per second of tumbling; 0 keeps the pieces upright.</summary>
    internal float _spin = 240f;
    /// <summary>Sideways sway in world units.</summary>
    internal float _sway = 0.35f;

    private float[] _speed = [];
    private float[] _phase = [];
    private Vector3[] _home = [];
    private Vector3[] _axis = [];

    protected override void OnStart()
    {
        int n = _pieces.Length;
        _speed = new float[n];
        _phase = new float[n];
        _home = new Vector3[n];
        _axis = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            _speed[i] = Random.Range(_fallSpeed.X, _fallSpeed.Y);
            _phase[i] = Random.Range(0f, MathF.Tau);
            _axis[i] = Vector3.Normalize(new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(0.2f, 1f)));
            _home[i] = RandomPoint(Random.Range(-_halfExtents.Y, _halfExtents.Y));
            _pieces[i].LocalPosition = _home[i];
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        float t = Time.Time;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var home = _home[i];
            home.Y -= _speed[i] * dt;
            if (home.Y < -_halfExtents.Y) home = RandomPoint(_halfExtents.Y);
            _home[i] = home;
            float sway = MathF.Sin(t * 2f + _phase[i]) * _sway;
            var piece = _pieces[i];
            piece.LocalPosition = home + new Vector3(sway, 0f, 0f);
            if (_spin != 0f) piece.LocalRotation = Quaternion.CreateFromAxisAngle(_axis[i], (t * _spin + _phase[i] * 57.3f) * MathF.PI / 180f);
        }
    }

    private Vector3 RandomPoint(float y) => new(Random.Range(-_halfExtents.X, _halfExtents.X), y, Random.Range(-_halfExtents.Z, _halfExtents.Z));
}
