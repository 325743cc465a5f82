/*
 * Checks ClosedSpline against shapes whose answers follow from geometry, mostly the evenly spaced
 * rings that Circle makes. Evaluate takes a fraction of the whole loop's length, while
 * EvaluateSegment takes a span's index and a position within that span. Every test builds its own
 * spline, and all but the last set several points before evaluating.
 */
using System.Numerics;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class ClosedSplineTests
{
    /// <summary>
    /// Spaces the points evenly in the XZ plane without repeating the first at the end, as the
    /// spline closes itself. Four points of radius 1 from angle 0 are (1,0,0), (0,0,1), (-1,0,0)
    /// and (0,0,-1), up to rounding.
    /// </summary>
    private static Vector3[] Circle(int count, float radius, float startAngle = 0f)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = startAngle + 2f * MathF.PI * i / count;
            points[i] = new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
        }
        return points;
    }

    /// <summary>
    /// The tolerance is a share of the radius and tightens as the points get denser: 1% for 8
    /// points, 0.1% for 24. The length is held to the same share of the circumference.
    /// </summary>
    [Theory]
    [InlineData(8, 1f, 0.01f)]
    [InlineData(12, 2.5f, 0.004f)]
    [InlineData(24, 0.6f, 0.001f)]
    public void PointsOfACirclesControlPointsLieOnThatCircle(int count, float radius, float tolerance)
    {
        var spline = new ClosedSpline();
        spline.SetPoints(Circle(count, radius));
        for (int i = 0; i <= 200; i++)
        {
            var p = spline.Evaluate(i / 200.0);
            Assert.Equal(0f, p.Y, 5);
            Assert.True(MathF.Abs(new Vector2(p.X, p.Z).Length() - radius) <= tolerance * radius,
                $"at {i / 200.0:0.000} the point is {new Vector2(p.X, p.Z).Length():0.0000} from the centre, not {radius}");
        }
        Assert.Equal(2f * MathF.PI * radius, spline.Length, tolerance * 2f * MathF.PI * radius);
    }

    [Fact]
    public void EqualPercentagesCoverEqualArcLengthsOnUnevenlySpacedPoints()
    {
        // A long thin rectangle with a point crowded near one corner: the spans differ tenfold in length.
        Vector3[] points = [new(0f, 0f, 0f), new(0.2f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 1f), new(0f, 0f, 1f)];
        var spline = new ClosedSpline(64);
        spline.SetPoints(points);
        const int steps = 50;
        // The straight sides alone add up to 10, so a step is at least 0.2 long. Stepping evenly
        // within each span would make steps on the 4 long side far longer than on the 0.2 long
        // one, so the check passes only if percentages follow arc length.
        float expected = spline.Length / steps;
        var previous = spline.Evaluate(0.0);
        for (int i = 1; i <= steps; i++)
        {
            var next = spline.Evaluate((double)i / steps);
            float chord = Vector3.Distance(previous, next);
            // A chord is never longer than its arc and stays close to it on a curve this gentle per step.
            Assert.InRange(chord, expected * 0.9f, expected * 1.001f);
            previous = next;
        }
    }

    [Fact]
    public void TheCurvePassesThroughEveryControlPointAndCloses()
    {
        var points = Circle(5, 1f);
        var spline = new ClosedSpline();
        spline.SetPoints(points);
        // Position 0 within span i is where that span starts, which must be control point i
        // itself.
        for (int i = 0; i < points.Length; i++)
            Assert.True(Vector3.Distance(points[i], spline.EvaluateSegment(i, 0f)) < 1e-5f, $"control point {i} is off the curve");
        Assert.True(Vector3.Distance(spline.Evaluate(0.0), spline.Evaluate(1.0)) < 1e-5f);
        Assert.True(Vector3.Distance(points[0], spline.Evaluate(0.0)) < 1e-5f);
    }

    [Fact]
    public void MovingAPointRebuildsAtOnce()
    {
        var spline = new ClosedSpline();
        spline.SetPoints(Circle(8, 1f));
        float before = spline.Length;
        // Point 2 of 8 sits a quarter turn round, at (0,0,1), so tripling it gives (0,0,3). The
        // straight distance to each neighbour grows from about 0.77 to 2.4, well beyond the 1
        // demanded below.
        spline.SetPoint(2, spline.GetPoint(2) * 3f);
        Assert.True(spline.Length > before + 1f, $"length {spline.Length} after pulling a point out, {before} before");
        Assert.True(Vector3.Distance(spline.EvaluateSegment(2, 0f), new Vector3(0f, 0f, 3f)) < 1e-4f);
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp would pass it through; here it must land on the
    /// start. The points are compared exactly, with no tolerance.
    /// </summary>
    [Theory]
    [InlineData(-0.5, 0.0)]
    [InlineData(1.5, 1.0)]
    [InlineData(double.NaN, 0.0)]
    public void PercentagesOutsideTheRangeAreClamped(double percent, double clamped)
    {
        var spline = new ClosedSpline();
        spline.SetPoints(Circle(6, 1f));
        Assert.Equal(spline.Evaluate(clamped), spline.Evaluate(percent));
    }

    /// <summary>
    /// No points give the zero vector, and a single point gives itself at any percentage with a
    /// length of 0.
    /// </summary>
    [Fact]
    public void FewPointsGiveTheirOwnPositionWithoutFailing()
    {
        var spline = new ClosedSpline();
        Assert.Equal(Vector3.Zero, spline.Evaluate(0.3));
        spline.SetPoints([new Vector3(1f, 2f, 3f)]);
        Assert.Equal(new Vector3(1f, 2f, 3f), spline.Evaluate(0.7));
        Assert.Equal(0f, spline.Length);
    }
}
