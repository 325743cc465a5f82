using System.Numerics;
using Engine;

namespace Game3;

/// <summary>Confetti in front of the camera at the win: each piece starts above the view at a fixed spot and drifts
/// down, swaying and spinning.</summary>
public sealed class CandyConfetti : Behaviour
{
    internal Transform[] _pieces = [];
    internal Vector3[] _starts = [];
    internal float _fallSpeed = 1.1f;

    private float _startedAt;

    protected override void OnEnable() => _startedAt = Time.Time;

    protected override void OnFrame()
    {
        float t = Time.Time - _startedAt;
        for (int i = 0; i < _pieces.Length; i++)
        {
            float speed = _fallSpeed * (0.7f + 0.08f * (i % 6));
            var start = _starts[i];
            float sway = 0.12f * MathF.Sin(t * (2.2f + 0.3f * (i % 5)) + i);
            _pieces[i].LocalPosition = new Vector3(start.X + sway, start.Y - speed * t, start.Z);
            _pieces[i].LocalRotation = Quaternion.CreateFromYawPitchRoll(t * (3f + i % 4), t * (4f + i % 3), i);
        }
    }
}
