/*
 * Captures and applies the motions that need more than one interpolated value: rotations,
 * look-ats, jumps and paths. CaptureStart runs the matching capture or build step when the delay
 * ends or the tween is finished early, and Apply then passes the eased progress to the matching
 * Apply method. The settings those steps read must be in place before the start. Everything moves
 * through SubjectTransform, so the subject has to be a Transform.
 */
using System.Numerics;

namespace Engine;

internal sealed partial class TweenState
{
    // Rotations and look-at.
    internal Quaternion RotationFrom = Quaternion.Identity;
    internal Quaternion RotationTo = Quaternion.Identity;
    /// <summary>
    /// Picks the space for both capture and write. Look-ats capture world rotations, so it has to
    /// stay false for them.
    /// </summary>
    internal bool LocalSpace;

    // Jumps.
    internal float JumpPower;
    internal int JumpCount;

    // Paths. The walked points start with the position at the start of the tween; the buffers are kept across reuse.
    internal PathType PathType;
    internal PathMode PathMode;
    internal bool OrientToPath;
    internal int Resolution;
    private Vector3[] _waypoints = Array.Empty<Vector3>();
    private int _waypointCount;
    private Vector3[] _curve = Array.Empty<Vector3>();
    /// <summary>
    /// Refers to either _waypoints or _curve rather than owning an array; BuildPath reassigns it at
    /// each start.
    /// </summary>
    private Vector3[] _path = Array.Empty<Vector3>();
    /// <summary>
    /// Entry i is the distance walked from the start to point i, so the values never decrease,
    /// which FindSegment's binary search relies on.
    /// </summary>
    private float[] _pathLengths = Array.Empty<float>();
    private int _pathCount;

    /// <summary>
    /// Copies the points and leaves slot 0 free, because the starting position is only known once
    /// BuildPath runs. An empty list leaves just that slot, and the path then stays where it began.
    /// </summary>
    internal void SetWaypoints(IReadOnlyList<Vector3> points)
    {
        _waypointCount = points.Count + 1;
        EnsureCapacity(ref _waypoints, _waypointCount);
        for (int i = 0; i < points.Count; i++) _waypoints[i + 1] = points[i];
    }

    private void CaptureRotation()
        => RotationFrom = LocalSpace ? SubjectTransform.LocalRotation : SubjectTransform.Rotation;

    private void CaptureLookAt()
    {
        var transform = SubjectTransform;
        RotationFrom = transform.Rotation;
        var direction = Xyz(To) - transform.Position;
        // A target closer than about a millionth of a unit gives no usable direction, so the tween
        // keeps its starting rotation.
        RotationTo = direction.LengthSquared() > 1e-12f ? Transform.LookRotation(direction, Vector3.UnitY) : RotationFrom;
    }

    private void ApplyRotation(float eased)
    {
        // The exact ends return the stored rotations, so no Slerp rounding remains in the resting
        // pose.
        var rotation = eased == 1f ? RotationTo : eased == 0f ? RotationFrom : Quaternion.Slerp(RotationFrom, RotationTo, eased);
        if (LocalSpace) SubjectTransform.LocalRotation = rotation;
        else SubjectTransform.Rotation = rotation;
    }

    // A straight move with JumpCount parabolic hops of height JumpPower added on top; at 1 the hop is 0, so it lands exactly.
    private void ApplyJump(float eased)
    {
        var position = Lerp(Xyz(From), Xyz(To), eased);
        // With JumpCount 2 and eased 0.25, hops is 0.5 and 4 * 0.5 * 0.5 is 1, so the first hop
        // peaks at JumpPower; at eased 0.5 hop wraps to 0 and the object touches the straight
        // line.
        float hops = eased * JumpCount;
        float hop = hops - MathF.Floor(hops);
        position.Y += JumpPower * 4f * hop * (1f - hop);
        SubjectTransform.Position = position;
    }

    private void BuildPath()
    {
        _waypoints[0] = SubjectTransform.Position;
        // Two waypoints make a single piece, which is walked as a straight line even for
        // CatmullRom.
        if (PathType == PathType.CatmullRom && _waypointCount > 2)
        {
            int segments = _waypointCount - 1;
            // Three given points plus the start make 3 segments; with Resolution 10 that is 31
            // points, as neighbouring segments share their joint.
            _pathCount = segments * Resolution + 1;
            EnsureCapacity(ref _curve, _pathCount);
            _curve[0] = _waypoints[0];
            for (int s = 0; s < segments; s++)
            {
                // The first and last segments lack an outer neighbour, so the end waypoint is
                // repeated in its place.
                var p0 = _waypoints[Math.Max(s - 1, 0)];
                var p1 = _waypoints[s];
                var p2 = _waypoints[s + 1];
                var p3 = _waypoints[Math.Min(s + 2, _waypointCount - 1)];
                for (int k = 1; k < Resolution; k++) _curve[s * Resolution + k] = CatmullRom(p0, p1, p2, p3, (float)k / Resolution);
                // Copies the joint instead of evaluating it, so the curve passes through each
                // waypoint exactly.
                _curve[(s + 1) * Resolution] = p2;
            }
            _path = _curve;
        }
        else
        {
            _path = _waypoints;
            _pathCount = _waypointCount;
        }

        EnsureCapacity(ref _pathLengths, _pathCount);
        _pathLengths[0] = 0f;
        for (int i = 1; i < _pathCount; i++) _pathLengths[i] = _pathLengths[i - 1] + Vector3.Distance(_path[i - 1], _path[i]);
    }

    // Distance along the path grows linearly with the eased progress: constant speed over the straight pieces.
    private void ApplyPath(float eased)
    {
        var transform = SubjectTransform;
        int last = _pathCount - 1;
        if (last == 0 || eased == 1f)
        {
            transform.Position = _path[last];
            if (last > 0) Orient(_path[last] - _path[last - 1]);
            return;
        }

        float total = _pathLengths[last];
        // Clamping holds the object at the path's ends when an ease goes below 0 or above 1.
        float distance = Math.Clamp(eased, 0f, 1f) * total;
        int segment = FindSegment(distance);
        float length = _pathLengths[segment + 1] - _pathLengths[segment];
        // An almost empty piece would divide by nearly zero, so its end point is taken.
        float t = length > 1e-6f ? (distance - _pathLengths[segment]) / length : 1f;
        transform.Position = Lerp(_path[segment], _path[segment + 1], t);
        Orient(_path[segment + 1] - _path[segment]);
    }

    /// <summary>The last segment that starts at or before <paramref name="distance"/> and is not empty.</summary>
    private int FindSegment(float distance)
    {
        // With lengths 0, 2, 2, 5, distance 3 gives segment 2 and skips the empty segment 1, while
        // distance 2 gives segment 0 with t at 1. Rounding mid up is needed: otherwise low = mid
        // could repeat forever once high is low + 1.
        int low = 0, high = _pathCount - 2;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (_pathLengths[mid] < distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private void Orient(Vector3 direction)
    {
        if (!OrientToPath) return;
        // Flattening comes before the length check, so a purely vertical piece keeps the current
        // rotation in this mode.
        if (PathMode == PathMode.TopDown2D) direction.Y = 0f;
        if (direction.LengthSquared() < 1e-12f) return;
        SubjectTransform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static void EnsureCapacity<T>(ref T[] buffer, int count)
    {
        // Growing drops the old contents, so callers must refill the buffer afterwards. It at
        // least doubles: 9 items in a buffer of 8 give 16.
        if (buffer.Length < count) buffer = new T[Math.Max(count, buffer.Length * 2)];
    }

    private void ResetMotion()
    {
        RotationFrom = Quaternion.Identity;
        RotationTo = Quaternion.Identity;
        LocalSpace = false;
        JumpPower = 0f;
        JumpCount = 0;
        PathType = PathType.Linear;
        PathMode = PathMode.Full3D;
        OrientToPath = false;
        Resolution = 0;
        // Zeroing the counts is enough to forget the path; the buffers hold plain values and stay
        // for the next tween.
        _waypointCount = 0;
        _pathCount = 0;
    }
}
