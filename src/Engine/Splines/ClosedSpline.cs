using System.Numerics;

namespace Engine.Splines;

/// <summary>A closed centripetal Catmull-Rom curve through its control points, walked by arc length: equal steps of
/// percent cover equal lengths of curve, so something moved along it at a constant rate keeps a constant speed.
/// The curve is rebuilt at once whenever the points are set.</summary>
public sealed class ClosedSpline
{
    private Vector3[] _points = [];
    private Vector3[] _samples = [];
    private float[] _distances = [];
    private readonly int _samplesPerSegment;

    /// <param name="samplesPerSegment">Straight pieces per span between two control points in the arc-length table.</param>
    public ClosedSpline(int samplesPerSegment = 24)
    {
        _samplesPerSegment = Math.Max(1, samplesPerSegment);
    }

    /// <summary>Number of control points.</summary>
    public int Count => _points.Length;

    /// <summary>Length of the whole closed curve (0 with fewer than two points).</summary>
    public float Length { get; private set; }

    public Vector3 GetPoint(int index) => _points[index];

    /// <summary>Takes a copy of <paramref name="points"/> and rebuilds the curve. Arrays are reused while the count stays.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        if (_points.Length != points.Length) _points = new Vector3[points.Length];
        points.CopyTo(_points);
        Rebuild();
    }

    /// <summary>Moves one control point and rebuilds the curve.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        _points[index] = point;
        Rebuild();
    }

    /// <summary>The point at <paramref name="percent"/> of the length from the first control point (0 and 1 both
    /// give the first point; values outside are clamped). With no points it is the origin.</summary>
    public Vector3 Evaluate(double percent)
    {
        if (_points.Length == 0) return Vector3.Zero;
        if (_points.Length == 1 || !(Length > 0f)) return _points[0];
        double p = double.IsNaN(percent) ? 0.0 : Math.Clamp(percent, 0.0, 1.0);
        float target = (float)(p * Length);
        // The last sample with a distance at or below the target starts the piece that holds it.
        int lo = 0, hi = _distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_distances[mid] <= target) lo = mid;
            else hi = mid;
        }
        float span = _distances[hi] - _distances[lo];
        float t = span > 0f ? (target - _distances[lo]) / span : 0f;
        return Vector3.Lerp(_samples[lo], _samples[hi], t);
    }

    /// <summary>The curve itself at parameter <paramref name="t"/> (0 to 1) of the span from control point
    /// <paramref name="segment"/> to the next one; not evenly spaced.</summary>
    public Vector3 EvaluateSegment(int segment, float t)
    {
        int n = _points.Length;
        var p0 = _points[(segment - 1 + n) % n];
        var p1 = _points[segment % n];
        var p2 = _points[(segment + 1) % n];
        var p3 = _points[(segment + 2) % n];
        return CentripetalCatmullRom(p0, p1, p2, p3, t);
    }

    private void Rebuild()
    {
        int n = _points.Length;
        if (n < 2)
        {
            Length = 0f;
            return;
        }
        int count = n * _samplesPerSegment + 1;
        if (_samples.Length != count)
        {
            _samples = new Vector3[count];
            _distances = new float[count];
        }
        int k = 0;
        for (int s = 0; s < n; s++)
            for (int i = 0; i < _samplesPerSegment; i++)
                _samples[k++] = EvaluateSegment(s, (float)i / _samplesPerSegment);
        _samples[k] = _points[0];
        _distances[0] = 0f;
        for (int i = 1; i < count; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        Length = _distances[count - 1];
    }

    /// <summary>Barry and Goldman's pyramid with knots spaced by the square root of the chord lengths, which keeps the
    /// curve free of cusps and self-crossings within a span.</summary>
    private static Vector3 CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        const float epsilon = 1e-4f;
        float t0 = 0f;
        float t1 = t0 + MathF.Max(epsilon, MathF.Sqrt(Vector3.Distance(p0, p1)));
        float t2 = t1 + MathF.Max(epsilon, MathF.Sqrt(Vector3.Distance(p1, p2)));
        float t3 = t2 + MathF.Max(epsilon, MathF.Sqrt(Vector3.Distance(p2, p3)));
        float u = t1 + (t2 - t1) * t;

        var a1 = Mix(p0, p1, t0, t1, u);
        var a2 = Mix(p1, p2, t1, t2, u);
        var a3 = Mix(p2, p3, t2, t3, u);
        var b1 = Mix(a1, a2, t0, t2, u);
        var b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);
    }

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float u)
        => (tb - u) / (tb - ta) * a + (u - ta) / (tb - ta) * b;
}
