using System.Numerics;
using Engine;

namespace Game6;

/// <summary>The win's confetti in front of the camera: its pieces (children) flutter down, spinning, from where the
/// burst threw them.</summary>
public sealed class ConfettiBurst : Behaviour
{
    internal float _fall = 1.4f;
    internal float _spread = 2.2f;
    private Vector3[] _velocity = [];
    private Vector3[] _spinAxis = [];
    private float _angle;

    protected override void OnCreate()
    {
        int n = Transform.ChildCount;
        _velocity = new Vector3[n];
        _spinAxis = new Vector3[n];
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _velocity.Length; i++)
        {
            var piece = Transform.GetChild(i);
            piece.LocalPosition = new Vector3(Random.Range(-_spread, _spread), Random.Range(0.6f, 2.2f), Random.Range(-0.5f, 1.5f));
            _velocity[i] = new Vector3(Random.Range(-0.6f, 0.6f), Random.Range(0.5f, 2f), 0f);
            _spinAxis[i] = Random.OnUnitSphere();
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        _angle += dt * 7f;
        for (int i = 0; i < _velocity.Length; i++)
        {
            var piece = Transform.GetChild(i);
            // Paper drifts: a little gravity against strong air drag.
            _velocity[i].Y = MathF.Max(-_fall, _velocity[i].Y - 4f * dt);
            piece.LocalPosition += _velocity[i] * dt;
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(_spinAxis[i], _angle + i);
        }
    }
}
