using System.Numerics;
using Engine;

namespace Game5;

/// <summary>Paper pieces fluttering down in front of the camera while shown: each piece falls, sways and spins, and
/// starts again at the top once below the view.</summary>
public sealed class Confetti : Behaviour
{
    internal Transform[] _pieces = [];
    /// <summary>Half the width and height of the area the pieces fall through, in the camera's local units.</summary>
    internal Vector2 _halfArea = new(2.2f, 2.2f);
    internal float _fallSpeed = 1.3f;

    private float[] _phase = [];

    protected override void OnEnable()
    {
        if (_phase.Length != _pieces.Length) _phase = new float[_pieces.Length];
        for (int i = 0; i < _pieces.Length; i++)
        {
            _phase[i] = Random.Range(0f, MathF.PI * 2f);
            _pieces[i].LocalPosition = new Vector3(Random.Range(-_halfArea.X, _halfArea.X), Random.Range(0f, 2f * _halfArea.Y), 0f);
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _pieces.Length; i++)
        {
            var piece = _pieces[i];
            _phase[i] += dt * 3f;
            var p = piece.LocalPosition;
            p.Y -= _fallSpeed * dt * (0.7f + 0.3f * MathF.Sin(_phase[i] * 0.5f));
            p.X += MathF.Cos(_phase[i]) * 0.6f * dt;
            if (p.Y < -_halfArea.Y) p = new Vector3(Random.Range(-_halfArea.X, _halfArea.X), _halfArea.Y, 0f);
            piece.LocalPosition = p;
            piece.LocalRotation = Quaternion.CreateFromYawPitchRoll(_phase[i], _phase[i] * 0.7f, 0f);
        }
    }
}
