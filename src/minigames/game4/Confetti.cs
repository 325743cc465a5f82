using System.Numerics;
using Engine;

namespace Game4;

/// <summary>Paper pieces fluttering down in front of the camera once shown: what the camera holds up on a win.</summary>
public sealed class Confetti : Behaviour
{
    internal Transform[] _pieces = [];
    /// <summary>Half the width and the height of the sheet the pieces fall through, in the camera's own units.</summary>
    internal Vector2 _area = new(1.4f, 2.4f);

    private Vector3[] _velocities = [];
    private Vector3[] _spins = [];

    protected override void OnEnable()
    {
        if (_velocities.Length != _pieces.Length)
        {
            _velocities = new Vector3[_pieces.Length];
            _spins = new Vector3[_pieces.Length];
        }
        for (int i = 0; i < _pieces.Length; i++) Launch(i, Random.Range(0f, _area.Y));
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime, time = Time.Time;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            var p = piece.LocalPosition + _velocities[i] * dt;
            p.X += MathF.Sin(time * 4f + i) * 0.3f * dt;
            piece.LocalPosition = p;
            piece.LocalRotation = Quaternion.CreateFromYawPitchRoll(_spins[i].X * time, _spins[i].Y * time, _spins[i].Z * time);
            if (p.Y < -_area.Y * 0.5f) Launch(i, 0f);
        }
    }

    private void Launch(int i, float below)
    {
        _pieces[i].LocalPosition = new Vector3(Random.Range(-_area.X, _area.X), _area.Y * 0.5f - below, Random.Range(2.2f, 3.2f));
        _velocities[i] = new Vector3(Random.Range(-0.15f, 0.15f), -Random.Range(0.6f, 1.1f), 0f);
        _spins[i] = new Vector3(Random.Range(-4f, 4f), Random.Range(-4f, 4f), Random.Range(-4f, 4f));
    }
}
