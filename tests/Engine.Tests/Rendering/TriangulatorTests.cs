/*
 * Checks polygon triangulation by measuring the triangles that come back. Star, Circle and the L
 * shape supply outlines and holes; Triangulate returns indices, and Merge, given the same outline
 * and holes, returns the points they refer to. Sum then adds up the signed areas, which are
 * compared with the outline's area less its holes. The two calls must get the same arguments in
 * the same order, or the indices would point at the wrong corners.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TriangulatorTests
{
    /// <summary>
    /// Gives points * 2 corners, alternating between the outer and inner radius, counter-clockwise
    /// from the top. Five points make ten corners 36 degrees apart, every second one reflex.
    /// Reversing the list flips the winding and keeps the shape.
    /// </summary>
    private static List<Vector2> Star(int points, float outer, float inner, bool clockwise = false)
    {
        var star = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            star.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        if (clockwise) star.Reverse();
        return star;
    }

    /// <summary>
    /// Runs counter-clockwise from the right-hand side; the first corner is not repeated at the
    /// end.
    /// </summary>
    private static List<Vector2> Circle(int segments, float radius, Vector2 centre)
    {
        var circle = new List<Vector2>();
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.PI * 2f / segments;
            circle.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        return circle;
    }

    /// <summary>
    /// Counter-clockwise, with one reflex corner at (1, 1). Its area is the 3 by 1 foot plus the 1
    /// by 2 upright, which makes 5.
    /// </summary>
    private static readonly List<Vector2> s_lShape = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    private static (float Total, bool AllCounterClockwise) Sum(Vector2[] points, int[] triangles)
    {
        float total = 0f;
        bool ccw = true;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var a = points[triangles[i]];
            var b = points[triangles[i + 1]];
            var c = points[triangles[i + 2]];
            float area = ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
            // Strictly greater than zero, so a triangle without area fails as well as one wound
            // clockwise.
            ccw &= area > 0f;
            total += area;
        }
        return (total, ccw);
    }

    public static TheoryData<string> Shapes => new() { "L", "L reversed", "star", "star clockwise" };

    private static List<Vector2> Shape(string name) => name switch
    {
        "L" => s_lShape,
        "L reversed" => Enumerable.Reverse(s_lShape).ToList(),
        "star" => Star(5, 1f, 0.4f),
        _ => Star(5, 1f, 0.4f, clockwise: true),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void SimplePolygonsSplitIntoNMinusTwoTrianglesCoveringTheirArea(string name)
    {
        var outline = Shape(name);
        var triangles = Triangulator.Triangulate(outline);
        var (total, ccw) = Sum(Triangulator.Merge(outline, null), triangles);
        // The L has 6 corners, hence 4 triangles and 12 indices; the star has 10, hence 8
        // triangles and 24 indices.
        Assert.Equal((outline.Count - 2) * 3, triangles.Length);
        // A reversed outline has a negative signed area, but its triangles must still come out
        // counter-clockwise and so sum to a positive total.
        Assert.Equal(MathF.Abs(Triangulator.SignedArea(outline)), total, 4);
        Assert.True(ccw);
    }

    [Fact]
    public void LShapeAreaIsFive() => Assert.Equal(5f, Triangulator.SignedArea(s_lShape), 5);

    [Fact]
    public void HolesAreCutOutOfTheArea()
    {
        // A candy plate with a star and a small circle cut out, both holes given in either winding.
        var plate = Circle(32, 3f, Vector2.Zero);
        var star = Star(5, 1.2f, 0.5f, clockwise: true);
        // Lies clear of the star, whose tips reach 1.2 from the centre, and inside the plate's
        // radius of 3, so the hole areas can simply be subtracted.
        var dot = Circle(12, 0.4f, new Vector2(2f, 0.3f));
        var triangles = Triangulator.Triangulate(plate, [star, dot]);
        var (total, ccw) = Sum(Triangulator.Merge(plate, [star, dot]), triangles);
        // Only the star is clockwise and has a negative area, so only it needs the absolute value.
        float expected = Triangulator.SignedArea(plate) - MathF.Abs(Triangulator.SignedArea(star)) - Triangulator.SignedArea(dot);
        Assert.Equal(expected, total, 3);
        Assert.True(ccw);
    }

    [Fact]
    public void NoTriangleCoversAHole()
    {
        var plate = Circle(24, 2f, Vector2.Zero);
        var hole = Circle(8, 0.5f, Vector2.Zero);
        var points = Triangulator.Merge(plate, [hole]);
        var triangles = Triangulator.Triangulate(plate, [hole]);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var centroid = (points[triangles[i]] + points[triangles[i + 1]] + points[triangles[i + 2]]) / 3f;
            // The hole's flat sides come as near as 0.5 * cos(22.5°), about 0.46, to the centre.
            // The limit sits just below that, so triangles resting against a side still pass.
            Assert.True(centroid.Length() > 0.45f, $"triangle {i / 3} lies in the hole");
        }
    }

    [Fact]
    public void TooFewPointsAreRefused() => Assert.Throws<ArgumentException>(() => Triangulator.Triangulate([Vector2.Zero, Vector2.One]));
}
