/*
 * Turns a polygon with optional holes into index triples. Triangulate numbers the points as Merge
 * lays them out, orders the outline counter-clockwise and the holes clockwise, has Bridge splice
 * each hole into the outline's index list, and hands the resulting single loop to ClipEars. No
 * point is moved or added: the steps work on lists of indices, and a bridge just repeats two of
 * them. Code that builds vertices must call Merge with the same arguments for the indices to
 * match.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Splits a simple polygon, optionally with holes, into triangles by ear clipping; holes are first joined
/// to the outline by bridge edges.</summary>
public static class Triangulator
{
    /// <summary>
    /// Compared with the cross product of two edges, which is twice the area of their triangle; a
    /// corner at or below it is not treated as convex.
    /// </summary>
    private const float Epsilon = 1e-9f;

    /// <summary>Positive for a counter-clockwise loop (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> loop)
    {
        // Shoelace sum, with the modulo closing the loop. The unit square (0, 0), (1, 0), (1, 1),
        // (0, 1) sums to 2 and returns 1; an empty loop returns 0.
        float sum = 0f;
        for (int i = 0; i < loop.Count; i++)
        {
            var p = loop[i];
            var q = loop[(i + 1) % loop.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>The points the indices of <see cref="Triangulate"/> refer to: the outline, then each hole in order.</summary>
    public static Vector2[] Merge(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes)
    {
        int count = outline.Count;
        if (holes is not null) foreach (var h in holes) count += h.Count;
        var points = new Vector2[count];
        int k = 0;
        for (int i = 0; i < outline.Count; i++) points[k++] = outline[i];
        if (holes is not null) foreach (var h in holes) for (int i = 0; i < h.Count; i++) points[k++] = h[i];
        return points;
    }

    /// <summary>Triangles as index triples into <see cref="Merge"/>'s points, counter-clockwise.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null)
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        var points = Merge(outline, holes);
        // The outline and the holes run in opposite directions so that the filled area lies to the
        // left of both, which keeps the loop consistent once they are spliced together.
        var polygon = Loop(0, outline.Count, wantCounterClockwise: true, points);
        if (holes is not null)
        {
            var holeLoops = new List<List<int>>();
            int offset = outline.Count;
            foreach (var h in holes)
            {
                // A hole with fewer than three points cuts nothing, but offset still moves past it
                // because Merge keeps its points.
                if (h.Count >= 3) holeLoops.Add(Loop(offset, h.Count, wantCounterClockwise: false, points));
                offset += h.Count;
            }
            // Rightmost hole first: Bridge looks towards +X, so a hole standing in the way must
            // already belong to the polygon for its edges to be found.
            holeLoops.Sort((a, b) => MaxX(b, points).CompareTo(MaxX(a, points)));
            foreach (var hole in holeLoops) Bridge(polygon, hole, points);
        }
        return ClipEars(polygon, points);
    }

    private static List<int> Loop(int start, int count, bool wantCounterClockwise, Vector2[] points)
    {
        var loop = new List<int>(count);
        for (int i = 0; i < count; i++) loop.Add(start + i);
        float area = 0f;
        for (int i = 0; i < count; i++) area += Cross(points[loop[i]], points[loop[(i + 1) % count]]);
        // Reverses the index order only, leaving points alone; area is twice the signed area, but
        // just its sign matters.
        if (area > 0f != wantCounterClockwise) loop.Reverse();
        return loop;
    }

    private static float MaxX(List<int> loop, Vector2[] points)
    {
        float max = float.MinValue;
        foreach (int i in loop) max = MathF.Max(max, points[i].X);
        return max;
    }

    /// <summary>Joins a hole to the polygon through a bridge from the hole's rightmost point to a visible polygon point.</summary>
    private static void Bridge(List<int> polygon, List<int> hole, Vector2[] points)
    {
        int holeStart = 0;
        for (int i = 1; i < hole.Count; i++) if (points[hole[i]].X > points[hole[holeStart]].X) holeStart = i;
        var m = points[hole[holeStart]];

        int bestEdge = -1;
        float bestX = float.MaxValue;
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = points[polygon[i]];
            var b = points[polygon[(i + 1) % polygon.Count]];
            // Follows a ray from m towards +X and keeps the nearest edge it meets. Horizontal
            // edges are skipped because the division below needs two different Y values.
            if (a.Y == b.Y || MathF.Min(a.Y, b.Y) > m.Y || MathF.Max(a.Y, b.Y) < m.Y) continue;
            float x = a.X + (m.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            if (x < m.X || x >= bestX) continue;
            bestX = x;
            bestEdge = i;
        }
        if (bestEdge < 0) throw new ArgumentException("a hole lies outside the outline");

        int pa = bestEdge, pb = (bestEdge + 1) % polygon.Count;
        // The edge's end further to the right is the first choice for the bridge; the search below
        // replaces it if another corner is in the way.
        int candidate = points[polygon[pa]].X > points[polygon[pb]].X ? pa : pb;
        var hit = new Vector2(bestX, m.Y);
        var p = points[polygon[candidate]];
        // A reflex point inside the triangle (m, hit, p) would block the view: take the one closest in angle to the ray.
        float bestAngle = float.MaxValue;
        int count = polygon.Count;
        for (int i = 0; i < count; i++)
        {
            var v = points[polygon[i]];
            if (i == candidate || v == p) continue;
            var prev = points[polygon[(i - 1 + count) % count]];
            var next = points[polygon[(i + 1) % count]];
            if (Cross(v - prev, next - v) > 0f) continue;
            if (!InTriangle(v, m, hit, p)) continue;
            var d = v - m;
            float angle = MathF.Atan2(MathF.Abs(d.Y), d.X);
            // Equal angles go to the nearer point, so the bridge does not pass through one corner
            // to reach another on the same line.
            if (angle < bestAngle || (angle == bestAngle && d.LengthSquared() < (points[polygon[candidate]] - m).LengthSquared()))
            {
                bestAngle = angle;
                candidate = i;
            }
        }

        // Walks the whole hole back to its start, then repeats the candidate: C, H0, H1, H2, H0,
        // C. The two bridge edges lie on one line in opposite directions and enclose no area. A
        // 4-point outline with a 3-point hole becomes 4 + 3 + 2 = 9 entries.
        var splice = new List<int>(hole.Count + 2);
        for (int i = 0; i <= hole.Count; i++) splice.Add(hole[(holeStart + i) % hole.Count]);
        splice.Add(polygon[candidate]);
        polygon.InsertRange(candidate + 1, splice);
    }

    /// <summary>
    /// Removes one corner per pass, so n entries give at most n − 2 triangles; the unit square
    /// gives (3, 0, 1), then (1, 2, 3).
    /// </summary>
    private static int[] ClipEars(List<int> polygon, Vector2[] points)
    {
        var result = new List<int>((polygon.Count - 2) * 3);
        var remaining = new List<int>(polygon);
        int guard = remaining.Count * remaining.Count + 16;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int n = remaining.Count;
            int ear = -1;
            for (int i = 0; i < n && ear < 0; i++)
                if (IsEar(remaining, i, points)) ear = i;
            if (ear < 0) ear = FlattestCorner(remaining, points);
            int prev = remaining[(ear - 1 + n) % n], cur = remaining[ear], next = remaining[(ear + 1) % n];
            // The fallback can pick a straight or reflex corner, which is then removed without
            // writing a triangle.
            if (Cross(points[cur] - points[prev], points[next] - points[cur]) > Epsilon)
            {
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
            }
            remaining.RemoveAt(ear);
        }
        if (remaining.Count == 3 && Cross(points[remaining[1]] - points[remaining[0]], points[remaining[2]] - points[remaining[1]]) > Epsilon)
            result.AddRange(remaining);
        return result.ToArray();
    }

    private static bool IsEar(List<int> poly, int i, Vector2[] points)
    {
        int n = poly.Count;
        var a = points[poly[(i - 1 + n) % n]];
        var b = points[poly[i]];
        var c = points[poly[(i + 1) % n]];
        if (Cross(b - a, c - b) <= Epsilon) return false;
        for (int k = 0; k < n; k++)
        {
            var p = points[poly[k]];
            // Compares positions, not indices: bridging puts the same point in the loop twice, and
            // InTriangle would count such a copy as inside.
            if (p == a || p == b || p == c) continue;
            if (InTriangle(p, a, b, c)) return false;
        }
        return true;
    }

    /// <summary>Fallback for degenerate input: drop the corner that bends least.</summary>
    private static int FlattestCorner(List<int> poly, Vector2[] points)
    {
        int n = poly.Count, best = 0;
        float bestCross = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = points[poly[(i - 1 + n) % n]];
            var b = points[poly[i]];
            var c = points[poly[(i + 1) % n]];
            // The cross product also shrinks with edge length, so a corner between very short
            // edges can be chosen; the first one wins a tie.
            float cross = MathF.Abs(Cross(b - a, c - b));
            if (cross < bestCross)
            {
                bestCross = cross;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Works for either winding, which Bridge needs because its triangle may lie above or below the
    /// ray. Points on the border count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
        bool hasPos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
