using System.Numerics;

namespace Engine;

internal sealed partial class TweenState
{
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Randomness;
    internal float Elasticity;
    internal bool FadeOut;
    // Offsets visited one after another; the first and the last are zero, so a shake always ends where it began.
    private Vector3[] _shakePoints = Array.Empty<Vector3>();
    private int _shakeSegments;

    private void CaptureShake(RandomSource random)
    {
        var transform = SubjectTransform;
        if (Kind == TweenKind.ShakePosition) From = new Vector4(transform.LocalPosition, 0f);
        else RotationFrom = transform.LocalRotation;

        _shakeSegments = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        EnsureCapacity(ref _shakePoints, _shakeSegments + 1);
        _shakePoints[0] = Vector3.Zero;
        _shakePoints[_shakeSegments] = Vector3.Zero;

        // Each swing heads back the way the last one came, turned by up to Randomness degrees.
        var direction = random.OnUnitSphere();
        float maxTurn = Math.Clamp(Randomness, 0f, 180f) * (MathF.PI / 180f);
        for (int k = 1; k < _shakeSegments; k++)
        {
            direction = -direction;
            if (maxTurn > 0f) direction = Turn(direction, random.OnUnitSphere(), random.Range(-maxTurn, maxTurn));
            float amplitude = FadeOut ? 1f - (float)k / _shakeSegments : 1f;
            _shakePoints[k] = ScaleToStrength(direction) * amplitude;
        }
    }

    private static Vector3 Turn(Vector3 direction, Vector3 randomAxis, float angle)
    {
        var axis = Vector3.Cross(direction, randomAxis);
        if (axis.LengthSquared() < 1e-8f) return direction;
        return Vector3.Normalize(Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }

    // Stretches the direction so its largest shaken component reaches full strength: each axis stays within its strength.
    private Vector3 ScaleToStrength(Vector3 direction)
    {
        float largest = 0f;
        if (Strength.X != 0f) largest = MathF.Max(largest, MathF.Abs(direction.X));
        if (Strength.Y != 0f) largest = MathF.Max(largest, MathF.Abs(direction.Y));
        if (Strength.Z != 0f) largest = MathF.Max(largest, MathF.Abs(direction.Z));
        return largest < 1e-4f ? Vector3.Zero : direction * Strength / largest;
    }

    private void ApplyShake(float eased)
    {
        float x = Math.Clamp(eased, 0f, 1f) * _shakeSegments;
        int k = Math.Min((int)x, _shakeSegments - 1);
        var offset = Lerp(_shakePoints[k], _shakePoints[k + 1], x - k);
        var transform = SubjectTransform;
        if (Kind == TweenKind.ShakePosition)
        {
            var position = Xyz(From) + offset;
            if (Snapping) position = new Vector3(Round(position.X), Round(position.Y), Round(position.Z));
            transform.LocalPosition = position;
        }
        else
        {
            transform.LocalRotation = offset == Vector3.Zero ? RotationFrom : RotationFrom * EulerAngles.ToQuaternion(offset);
        }
    }

    // Vibrato swings, each smaller than the last; swings back past the start are scaled by Elasticity.
    private void ApplyPunch(float eased)
    {
        float swing = MathF.Sin(MathF.PI * Vibrato * eased);
        if (swing < 0f) swing *= Elasticity;
        SubjectTransform.LocalScale = Xyz(From) + Strength * (swing * (1f - eased));
    }

    private void ResetShake()
    {
        Strength = Vector3.Zero;
        Vibrato = 0;
        Randomness = 0f;
        Elasticity = 0f;
        FadeOut = false;
        _shakeSegments = 0;
    }
}
