/*
 * Turns one outline into a plate of separately movable pieces. Build samples the outline at 120
 * fixed angles and derives a normal per sample, and from then on everything is addressed by sample
 * index, so outline, normals and rim line up on the same ray. OuterPiece and InnerPiece each walk
 * a range of indices, fill a mesh builder and hand the result to Piece, which places it and adds
 * collider and tag. Plate coordinates are 2D with the centre at zero; their Y becomes world Z, and
 * height runs from 0 to the plate thickness.
 */
using Engine.Physics;
using Engine.Splines;

namespace Game3;

/// <summary>Builds a candy plate from a <see cref="CandyShape"/>: a honeycomb disc cut along the shape's outline into
/// outer pieces (the ring out to the rim) and inner pieces (the shape), each a mesh of its own with its collider and
/// tag, the pressed line drawn on both sides of the cut, and the outline as the needle's spline.</summary>
internal static class DalgonaModel
{
    /// <summary>Outline samples round the centre, one every 3 degrees: the corners of every design fall on one.</summary>
    private const int Samples = 120;

    public static Dalgona Build(CandyShape shape)
    {
        var root = new SceneObject("Dalgona" + shape.Name);
        var outline = SampleOutline(shape.Outline);
        var normals = Normals(outline);
        float top = CandyTuning.PlateThickness;

        // With 120 samples and 8 pieces each piece spans 15 steps. Neighbours share their boundary
        // sample, and the last range, 105 to 120, ends on index 120, which At wraps to 0.
        int per = Samples / CandyTuning.OuterPieces;
        for (int k = 0; k < CandyTuning.OuterPieces; k++) root.AddChild(OuterPiece(outline, normals, k * per, (k + 1) * per, k, top));

        // Turns the first cut's angle into a sample index, rounded to the nearest 3 degrees. With
        // 30 degrees and three pieces, the ranges are 10 to 50, 50 to 90 and 90 to 130, the last
        // wrapping back to sample 10. InnerPieces has to divide 120, or the integer division below
        // leaves samples that belong to no piece.
        int first = (int)MathF.Round(shape.FirstCutDegrees / 3f);
        int perIn = Samples / shape.InnerPieces;
        for (int j = 0; j < shape.InnerPieces; j++) root.AddChild(InnerPiece(outline, normals, first + j * perIn, first + (j + 1) * perIn, j, top));

        // The path runs on the top surface, one point per sample in counter-clockwise order; the
        // first point is not repeated at the end.
        var points = new Vector3[Samples];
        for (int i = 0; i < Samples; i++) points[i] = new Vector3(outline[i].X, top, outline[i].Y);
        root.AddComponent(new SplinePath { LocalPoints = points });
        return root.AddComponent(new Dalgona { _stableTime = shape.StableTime, _unStableTime = shape.UnStableTime });
    }

    /// <summary>The outline where each ray from the centre, every 3 degrees from +X, crosses it.</summary>
    internal static Vector2[] SampleOutline(Vector2[] loop)
    {
        var samples = new Vector2[Samples];
        for (int i = 0; i < Samples; i++)
        {
            float a = 2f * MathF.PI * i / Samples;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            samples[i] = dir * RayDistance(loop, dir);
        }
        return samples;
    }

    /// <summary>
    /// Solves t * dir = p + u * e for each edge, where t is the distance from the centre and u the
    /// position along the edge. For p (0.3, -0.3), e (0, 0.6) and dir (1, 0), denom is 0.6, t is
    /// 0.3 and u is 0.5. The nearest hit wins, so the outline must surround the centre and be
    /// crossed once by each ray to be followed faithfully.
    /// </summary>
    private static float RayDistance(Vector2[] loop, Vector2 dir)
    {
        float best = float.MaxValue;
        for (int i = 0; i < loop.Length; i++)
        {
            var p = loop[i];
            var e = loop[(i + 1) % loop.Length] - p;
            float denom = Cross(dir, e);
            // An edge parallel to the ray has no single crossing, and dividing by its near-zero
            // denom would blow up.
            if (MathF.Abs(denom) < 1e-9f) continue;
            float t = Cross(p, e) / denom;
            float u = Cross(p, dir) / denom;
            // The small slack on u keeps a ray through a corner from slipping between the two
            // edges that meet there.
            if (t > 0f && u >= -1e-5f && u <= 1f + 1e-5f && t < best) best = t;
        }
        // A ray that hits nothing gets radius 0.3, so the sample stays finite and the mesh can
        // still be built.
        return best == float.MaxValue ? 0.3f : best;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Outward unit normals of the counter-clockwise outline, averaged across each sample.</summary>
    private static Vector2[] Normals(Vector2[] outline)
    {
        var normals = new Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
        {
            // The tangent runs from the previous sample to the next, wrapping at both ends.
            // Turning it clockwise points outward: at +X the tangent (0, 1) gives (1, 0). If both
            // neighbours coincide, the direction from the centre stands in.
            var t = outline[(i + 1) % outline.Length] - outline[(i - 1 + outline.Length) % outline.Length];
            var n = new Vector2(t.Y, -t.X);
            normals[i] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Normalize(outline[i]);
        }
        return normals;
    }

    /// <summary>
    /// The rim point on the same ray as sample i. It needs no wrapping, since the angle of index
    /// 120 or more simply comes round again.
    /// </summary>
    private static Vector2 Rim(int i)
    {
        float a = 2f * MathF.PI * i / Samples;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * CandyTuning.PlateRadius;
    }

    /// <summary>
    /// Builds one ring segment from the outline to the rim. Vertices are computed in plate
    /// coordinates and shifted by the centroid, which Piece then gives back as the object's
    /// position, so the piece turns about its own middle.
    /// </summary>
    private static SceneObject OuterPiece(Vector2[] outline, Vector2[] normals, int from, int to, int index, float top)
    {
        float g = CandyTuning.GrooveHalfWidth;
        var centroid = Vector2.Zero;
        for (int i = from; i <= to; i++) centroid += (At(outline, i) + Rim(i)) * 0.5f;
        centroid /= to - from + 1;
        var offset = new Vector3(centroid.X, 0f, centroid.Y);

        var b = new CandyMeshBuilder();
        for (int i = from; i < to; i++)
        {
            Vector2 p0 = At(outline, i), p1 = At(outline, i + 1);
            Vector2 g0 = p0 + At(normals, i) * g, g1 = p1 + At(normals, i + 1) * g;
            Vector2 r0 = Rim(i), r1 = Rim(i + 1);
            Surface(b, p0, p1, g1, g0, top, CandyTuning.Groove, CandyTuning.Groove, offset);
            Surface(b, g0, g1, r1, r0, top, CandyTuning.Candy, CandyTuning.CandyRim, offset);
            Surface(b, p0, p1, r1, r0, 0f, CandyTuning.CandySide, CandyTuning.CandySide, offset, up: false);
            b.Wall(r0, r1, 0f, top, Out(r0 + r1), CandyTuning.CandySide, offset);
            b.Wall(p0, p1, 0f, top, -Out(At(normals, i) + At(normals, i + 1)), CandyTuning.CandySide, offset);
        }
        // The faces at the two radial ends are hidden while the plate is whole and show once
        // neighbours part.
        CutWall(b, At(outline, from), Rim(from), top, offset, -1f);
        CutWall(b, At(outline, to), Rim(to), top, offset, 1f);
        Bubbles(b, (u, v) =>
        {
            // Picks one of the samples from through to - 1, and v then runs from three groove
            // half-widths beyond the outline to 95% of the rim, keeping bubble centres off the
            // dark line and the edge.
            int i = from + (int)(u * (to - from - 1) + 0.5f);
            var inner = At(outline, i) + At(normals, i) * (3f * g);
            return Vector2.Lerp(inner, Rim(i) * 0.95f, v);
        }, 100 + index, top, offset);

        int mid = (from + to) / 2;
        // The collider's centre sits 0.05 outside the line with radius 0.07, so at the piece's
        // middle sample it reaches about 0.02 across the line, where the needle's tip passes.
        var spot = At(outline, mid) + At(normals, mid) * CandyTuning.ColliderInset;
        return Piece(b.Build($"PartOut{index}"), centroid, spot, top, Tag.Dalgona_Out, new DalgonaPartOut(), $"PartOut{index}");
    }

    /// <summary>
    /// Builds one wedge from the plate's centre to the outline, as a fan of triangles with the
    /// inner half of the groove along its edge. The index range may run past 120, so the arrays are
    /// read through At.
    /// </summary>
    private static SceneObject InnerPiece(Vector2[] outline, Vector2[] normals, int from, int to, int index, float top)
    {
        float g = CandyTuning.GrooveHalfWidth;
        var centroid = Vector2.Zero;
        for (int i = from; i <= to; i++) centroid += At(outline, i);
        // The extra one in the divisor counts the plate's centre, the wedge's tip, which adds zero
        // to the sum.
        centroid /= to - from + 2;
        var offset = new Vector3(centroid.X, 0f, centroid.Y);

        var b = new CandyMeshBuilder();
        var c = Vector2.Zero;
        for (int i = from; i < to; i++)
        {
            Vector2 p0 = At(outline, i), p1 = At(outline, i + 1);
            Vector2 h0 = p0 - At(normals, i) * g, h1 = p1 - At(normals, i + 1) * g;
            Surface(b, h0, h1, p1, p0, top, CandyTuning.Groove, CandyTuning.Groove, offset);
            int cTop = b.Vertex(new Vector3(c.X, top, c.Y) - offset, Vector3.UnitY, CandyTuning.CandyLight);
            int a0 = b.Vertex(new Vector3(h0.X, top, h0.Y) - offset, Vector3.UnitY, CandyTuning.Candy);
            int a1 = b.Vertex(new Vector3(h1.X, top, h1.Y) - offset, Vector3.UnitY, CandyTuning.Candy);
            b.Triangle(cTop, a0, a1);
            int cBottom = b.Vertex(new Vector3(c.X, 0f, c.Y) - offset, -Vector3.UnitY, CandyTuning.CandySide);
            int d0 = b.Vertex(new Vector3(p0.X, 0f, p0.Y) - offset, -Vector3.UnitY, CandyTuning.CandySide);
            int d1 = b.Vertex(new Vector3(p1.X, 0f, p1.Y) - offset, -Vector3.UnitY, CandyTuning.CandySide);
            b.Triangle(cBottom, d0, d1);
            b.Wall(p0, p1, 0f, top, Out(At(normals, i) + At(normals, i + 1)), CandyTuning.CandySide, offset);
        }
        CutWall(b, c, At(outline, from), top, offset, -1f);
        CutWall(b, c, At(outline, to), top, offset, 1f);
        Bubbles(b, (u, v) =>
        {
            // The square root on v below offsets the wedge's narrowing towards the centre, which
            // would otherwise crowd the bubbles at the tip.
            int i = from + (int)(u * (to - from - 1) + 0.5f);
            // Inside the wedge from the centre to the edge, clear of the pressed line.
            return Vector2.Lerp(c, At(outline, i) - At(normals, i) * (3f * g), MathF.Sqrt(v) * 0.95f);
        }, 300 + index, top, offset);

        int mid = (from + to) / 2;
        var spot = At(outline, mid) - At(normals, mid) * CandyTuning.ColliderInset;
        return Piece(b.Build($"PartIn{index}"), centroid, spot, top, Tag.Dalgona_In, new DalgonaPartIn(), $"PartIn{index}");
    }

    /// <summary>The piece's object at its centroid, its collider on the outline side; the push runs away from the
    /// plate's centre whichever way the collider's offset points.</summary>
    private static SceneObject Piece(Mesh mesh, Vector2 centroid, Vector2 spot, float top, string tag, DalgonaPart part, string name)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.LocalPosition = new Vector3(centroid.X, 0f, centroid.Y);
        obj.AddComponent(new MeshRenderer(mesh, Material.Lit(Color.White, name)));
        var local = spot - centroid;
        obj.AddComponent(new SphereCollider { Radius = CandyTuning.ColliderRadius, Center = new Vector3(local.X, top * 0.5f, local.Y) });
        // Gives 1 if the collider lies farther out than the centroid, otherwise -1. On a ring
        // piece with outline radius 0.4 the collider is at 0.45 and the centroid near 0.54, giving
        // -1; a wedge's collider normally lies beyond its centroid, giving 1. A centroid at the
        // plate's centre has no direction, so the spot is used instead.
        part._dirrr = Vector2.Dot(local, centroid.LengthSquared() > 1e-8f ? centroid : spot) >= 0f ? 1 : -1;
        obj.AddComponent(part);
        return obj;
    }

    /// <summary>
    /// Adds a flat quad at height y, with the p edge coloured near and the q edge far, so differing
    /// colours blend across it. It adds its own four vertices, which keeps colours and normals from
    /// bleeding into adjoining faces.
    /// </summary>
    private static void Surface(CandyMeshBuilder b, Vector2 p0, Vector2 p1, Vector2 q1, Vector2 q0, float y, Color near, Color far, Vector3 offset, bool up = true)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int a = b.Vertex(new Vector3(p0.X, y, p0.Y) - offset, n, near);
        int c = b.Vertex(new Vector3(p1.X, y, p1.Y) - offset, n, near);
        int d = b.Vertex(new Vector3(q1.X, y, q1.Y) - offset, n, far);
        int e = b.Vertex(new Vector3(q0.X, y, q0.Y) - offset, n, far);
        b.Quad(a, c, d, e);
    }

    /// <summary>The upright face of a radial cut, facing round the plate (<paramref name="side"/> -1 backwards, 1 forwards).</summary>
    private static void CutWall(CandyMeshBuilder b, Vector2 inner, Vector2 outer, float top, Vector3 offset, float side)
    {
        var radial = outer - inner;
        // A cut of no length has no direction to face, so it gets no wall.
        if (radial.LengthSquared() < 1e-10f) return;
        var n = new Vector3(-radial.Y, 0f, radial.X) * side;
        b.Wall(inner, outer, 0f, top, n, CandyTuning.CandySide, offset);
    }

    /// <summary>
    /// Lifts a plate direction into the horizontal plane at unit length, falling back to +X for a
    /// near-zero vector, which cannot be normalised.
    /// </summary>
    private static Vector3 Out(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(new Vector3(v.X, 0f, v.Y)) : Vector3.UnitX;

    /// <summary>Tiny air bubbles just above the top, scattered by a fixed hash so every plate of a design looks the
    /// same: what makes the toffee read as honeycomb rather than plastic.</summary>
    private static void Bubbles(CandyMeshBuilder b, Func<float, float, Vector2> place, int seed, float top, Vector3 offset)
    {
        for (int n = 0; n < CandyTuning.BubblesPerPiece; n++)
        {
            // Each bubble uses three consecutive hash indices, for u, v and radius, so no value is
            // reused within a piece. The radius falls between 0.007 and 0.018.
            var centre = place(Hash(seed, n * 3), Hash(seed, n * 3 + 1));
            float radius = 0.007f + 0.011f * Hash(seed, n * 3 + 2);
            var colour = n % 3 == 0 ? CandyTuning.BubbleDark : CandyTuning.BubbleLight;
            // The slight lift keeps the bubbles from flickering against the candy's surface at the
            // same height.
            float y = top + 0.0015f;
            int middle = b.Vertex(new Vector3(centre.X, y, centre.Y) - offset, Vector3.UnitY, colour);
            int first = -1, previous = -1;
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3f;
                int v = b.Vertex(new Vector3(centre.X + radius * MathF.Cos(a), y, centre.Y + radius * MathF.Sin(a)) - offset, Vector3.UnitY, colour);
                if (previous >= 0) b.Triangle(middle, previous, v);
                else first = v;
                previous = v;
            }
            // The loop makes five of the hexagon's six triangles; this one joins the last corner
            // to the first.
            b.Triangle(middle, previous, first);
        }
    }

    /// <summary>
    /// Takes the fractional part of a scaled sine as a repeatable value from 0 to 1; subtracting
    /// the floor keeps it positive for negative sines too. Changing a seed or constant moves the
    /// bubbles.
    /// </summary>
    private static float Hash(int seed, int n)
    {
        float h = MathF.Sin(seed * 78.233f + n * 12.9898f) * 43758.547f;
        return h - MathF.Floor(h);
    }

    /// <summary>
    /// Reads the loop as a ring: the second modulo brings negative indices into range, so -1 gives
    /// 119 and 130 gives 10 for 120 samples.
    /// </summary>
    private static Vector2 At(Vector2[] loop, int i) => loop[((i % loop.Length) + loop.Length) % loop.Length];
}
