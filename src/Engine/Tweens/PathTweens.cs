using System.Numerics;

namespace Engine;

/// <summary>Verbs that carry an object along a course: a jump arc and a path through points (world space).</summary>
public static class PathTweens
{
    /// <summary>Moves in a straight line to <paramref name="endPosition"/> with <paramref name="numJumps"/> hops of
    /// height <paramref name="jumpPower"/> added on top; it lands exactly on the end position.</summary>
    public static Tween JumpTo(this Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration, Ease ease = Easing.Default)
    {
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(TweenKind.Jump, duration, transform, transform);
        state.To = new Vector4(endPosition, 0f);
        state.JumpPower = jumpPower;
        state.JumpCount = Math.Max(1, numJumps);
        state.Ease = ease;
        return new Tween(state);
    }

    /// <summary>Moves from the current position through <paramref name="points"/> in order, at constant speed along the
    /// course (with a linear ease). With <paramref name="orientToPath"/> forward follows the direction of travel as
    /// <paramref name="mode"/> says. A Catmull-Rom course is walked as <paramref name="resolution"/> straight pieces per segment.</summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> points, float duration, PathMode mode = PathMode.Full3D,
        bool orientToPath = false, int resolution = 10, PathType type = PathType.Linear)
    {
        ArgumentNullException.ThrowIfNull(points);
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(TweenKind.Path, duration, transform, transform);
        state.SetWaypoints(points);
        state.PathMode = mode;
        state.OrientToPath = orientToPath;
        state.Resolution = Math.Max(1, resolution);
        state.PathType = type;
        return new Tween(state);
    }
}
