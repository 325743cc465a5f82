using System.Numerics;

namespace Engine;

/// <summary>Rotation verbs. Every rotation tween turns the shortest way from the rotation at its start.</summary>
public static class RotationTweens
{
    /// <summary>Turns to the world rotation given as Euler degrees.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, Ease ease = Easing.Default)
        => Start(transform, EulerAngles.ToQuaternion(eulerDegrees), local: false, duration, ease);

    /// <summary>Turns to the local rotation given as Euler degrees.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration, Ease ease = Easing.Default)
        => Start(transform, EulerAngles.ToQuaternion(eulerDegrees), local: true, duration, ease);

    /// <summary>Turns to a world rotation.</summary>
    public static Tween RotateQuaternionTo(this Transform transform, Quaternion rotation, float duration, Ease ease = Easing.Default)
        => Start(transform, Quaternion.Normalize(rotation), local: false, duration, ease);

    /// <summary>Turns so that forward points from the object (where it stands when the tween starts) at <paramref name="point"/>, world up kept up.</summary>
    public static Tween LookAtTween(this Transform transform, Vector3 point, float duration, Ease ease = Easing.Default)
    {
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(TweenKind.LookAt, duration, transform, transform);
        state.To = new Vector4(point, 0f);
        state.Ease = ease;
        return new Tween(state);
    }

    private static Tween Start(Transform transform, Quaternion rotation, bool local, float duration, Ease ease)
    {
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(TweenKind.Rotation, duration, transform, transform);
        state.RotationTo = rotation;
        state.LocalSpace = local;
        state.Ease = ease;
        return new Tween(state);
    }
}
