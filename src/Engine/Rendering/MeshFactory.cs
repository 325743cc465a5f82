/*
 * Generates positions, unit normals and triangle indices for solids and flat shapes, returning a
 * new Mesh from each call. Each method fills its own MeshBuilder, adding vertices before the
 * triangles that refer to them by index, then calls Build; no state is kept between calls. Corner
 * order is free, because MeshBuilder.Triangle turns a triangle to agree with its vertex normals,
 * so the normals given here decide which side is the front. Cylinders, cones and discs are put
 * together from Side and Cap, while outline shapes take their points and triangles from
 * Triangulator.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Low-poly shapes with chosen sizes and detail. <see cref="Mesh"/> holds shared unit versions.</summary>
public static class MeshFactory
{
    /// <summary>
    /// Writes four vertices per face, 24 in all, because a corner where three faces meet needs a
    /// separate normal for each to keep the edges hard.
    /// </summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The first in-plane axis must not be parallel to n, or the cross product below would
            // be zero; so the ±Y faces take X and the others take Y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Multiplying by h component by component picks the half-size along each axis: for
            // size (2, 4, 6) and n = −X, c is (−1, 0, 0), du is (0, 2, 0) and dv is (0, 0, −3).
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            int i0 = b.Vertex(c - du - dv, n), i1 = b.Vertex(c + du - dv, n), i2 = b.Vertex(c + du + dv, n), i3 = b.Vertex(c - du + dv, n);
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build(name);
    }

    /// <summary>
    /// Lays out rings + 1 rows from the top pole down, each with segments + 1 vertices; the last
    /// column repeats the first, so the seam needs no index wrap. With 8 segments and 4 rings that
    /// is 45 vertices and 48 triangles.
    /// </summary>
    public static Mesh Sphere(float radius, int segments, int rings, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius, n);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + row;
                // The vertices of a pole row share one point, so a triangle with two corners there
                // would have no area: the first band keeps only (a, c + 1, c) and the last only
                // (a, a + 1, c + 1).
                if (r > 0) b.Triangle(a, a + 1, c + 1);
                if (r < rings - 1) b.Triangle(a, c + 1, c);
            }
        }
        return b.Build(name);
    }

    /// <summary>Centred, along Y, with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        float y = height * 0.5f;
        // Side and Cap each add their own rim vertices, so the wall keeps radial normals and the
        // caps vertical ones, with a hard edge between them.
        Side(b, segments, radius, radius, -y, y);
        Cap(b, segments, radius, y, up: true);
        Cap(b, segments, radius, -y, up: false);
        return b.Build(name);
    }

    /// <summary>Base centred at y = −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments, string name = "Cone")
    {
        var b = new MeshBuilder();
        float y = height * 0.5f;
        Side(b, segments, radius, 0f, -y, y);
        Cap(b, segments, radius, -y, up: false);
        return b.Build(name);
    }

    /// <summary>Centred, along Y; <paramref name="height"/> includes both hemispherical caps.</summary>
    public static Mesh Capsule(float radius, float height, int segments, string name = "Capsule")
    {
        segments = Math.Max(3, segments);
        // Half the length of the straight part. A height below twice the radius clamps it to 0 and
        // gives a full sphere, taller than asked: radius 1 with height 1 comes out 2 tall.
        float half = MathF.Max(0f, height * 0.5f - radius);
        int capRings = Math.Max(2, segments / 4);
        var b = new MeshBuilder();
        int rows = 0;
        // Rings from the top pole down to the bottom pole; the two equator rings sit at +half and −half.
        for (int hemi = 0; hemi < 2; hemi++)
        {
            for (int r = 0; r <= capRings; r++)
            {
                // phi covers 0 to π/2 in the first pass and π/2 to π in the second, so the equator
                // is written twice with different offsets; the band between those two rings is the
                // straight wall.
                float phi = hemi == 0 ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f * (1f + (float)r / capRings);
                float offset = hemi == 0 ? half : -half;
                for (int s = 0; s <= segments; s++)
                {
                    float theta = 2f * MathF.PI * s / segments;
                    var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                    b.Vertex(n * radius + new Vector3(0f, offset, 0f), n);
                }
                rows++;
            }
        }
        // rows is 2 × (capRings + 1): 12 segments give capRings 3 and 8 rows. As in Sphere, the
        // bands touching a pole drop their empty triangle.
        int row = segments + 1;
        for (int r = 0; r < rows - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = a + row;
                if (r != 0) b.Triangle(a, a + 1, c + 1);
                if (r != rows - 2) b.Triangle(a, c + 1, c);
            }
        }
        return b.Build(name);
    }

    /// <summary>In the XZ plane, facing +Y, centred.</summary>
    public static Mesh Plane(float width, float depth, string name = "Plane")
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, z = depth * 0.5f;
        var up = Vector3.UnitY;
        b.Quad(b.Vertex(new(-x, 0, -z), up), b.Vertex(new(x, 0, -z), up), b.Vertex(new(x, 0, z), up), b.Vertex(new(-x, 0, z), up));
        return b.Build(name);
    }

    /// <summary>A ring of radius <paramref name="major"/> around the Y axis with a tube of radius <paramref name="minor"/>.</summary>
    public static Mesh Torus(float major, float minor, int segments, int sides, string name = "Torus")
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var radial = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            for (int t = 0; t <= sides; t++)
            {
                float phi = 2f * MathF.PI * t / sides;
                // radial and Y are perpendicular unit vectors, so n already has length 1; phi = 0
                // points away from the axis and puts the outermost vertex at major + minor.
                var n = radial * MathF.Cos(phi) + Vector3.UnitY * MathF.Sin(phi);
                b.Vertex(radial * major + n * minor, n);
            }
        }
        int row = sides + 1;
        for (int s = 0; s < segments; s++)
            for (int t = 0; t < sides; t++)
            {
                int a = s * row + t, c = a + row;
                b.Quad(a, a + 1, c + 1, c);
            }
        return b.Build(name);
    }

    /// <summary>A flat annulus in the XZ plane with a face on each side.</summary>
    public static Mesh Ring(float inner, float outer, int segments, string name = "Ring")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (int side = 0; side < 2; side++)
        {
            var n = side == 0 ? Vector3.UnitY : -Vector3.UnitY;
            // Each side has its own vertices for its own normal, so the second side's indices must
            // start after the first side's.
            int start = b.VertexCount;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
                b.Vertex(dir * inner, n);
                b.Vertex(dir * outer, n);
            }
            for (int s = 0; s < segments; s++)
            {
                // Even offsets are inner points and odd ones outer, so a, a + 1, a + 3, a + 2 goes
                // round the quad, where plain counting order would cross it.
                int a = start + s * 2;
                b.Quad(a, a + 1, a + 3, a + 2);
            }
        }
        return b.Build(name);
    }

    /// <summary>A flat disc in the XZ plane facing +Y.</summary>
    public static Mesh Disc(float radius, int segments, string name = "Disc")
    {
        var b = new MeshBuilder();
        Cap(b, segments, radius, 0f, up: true);
        return b.Build(name);
    }

    /// <summary>A flat shape in the XZ plane facing +Y: outline (x, y) maps to (x, 0, y). Holes are cut out.</summary>
    public static Mesh FromOutline(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null, string name = "Outline")
    {
        // Both calls must get the same outline and holes, since the triangle indices are positions
        // in Merge's array.
        var points = Triangulator.Merge(outline, holes);
        var triangles = Triangulator.Triangulate(outline, holes);
        var b = new MeshBuilder();
        foreach (var p in points) b.Vertex(new Vector3(p.X, 0f, p.Y), Vector3.UnitY);
        // Counter-clockwise triples in (x, y) face −Y once y becomes z, as (1, 0, 0) × (0, 0, 1) =
        // (0, −1, 0); Triangle swaps two corners to follow the upward normal.
        for (int i = 0; i < triangles.Length; i += 3) b.Triangle(triangles[i], triangles[i + 1], triangles[i + 2]);
        return b.Build(name);
    }

    /// <summary>A slab of the outline's shape, <paramref name="thickness"/> tall, centred on y = 0, with flat-shaded walls;
    /// holes go through it.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float thickness, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null, string name = "Extruded")
    {
        var points = Triangulator.Merge(outline, holes);
        var triangles = Triangulator.Triangulate(outline, holes);
        float y = thickness * 0.5f;
        var b = new MeshBuilder();
        for (int face = 0; face < 2; face++)
        {
            var n = face == 0 ? Vector3.UnitY : -Vector3.UnitY;
            float h = face == 0 ? y : -y;
            int start = b.VertexCount;
            foreach (var p in points) b.Vertex(new Vector3(p.X, h, p.Y), n);
            for (int i = 0; i < triangles.Length; i += 3) b.Triangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
        }
        Walls(b, outline, y, outward: true);
        // Hole walls face the open space inside the hole, so their normals point the opposite way
        // to the outline's.
        if (holes is not null) foreach (var hole in holes) Walls(b, hole, y, outward: false);
        return b.Build(name);
    }

    private static void Walls(MeshBuilder b, IReadOnlyList<Vector2> loop, float y, bool outward)
    {
        // Accepts loops in either direction: a clockwise loop flips the normal and so does a hole,
        // so a clockwise hole ends up with no flip.
        float sign = (Triangulator.SignedArea(loop) > 0f) == outward ? 1f : -1f;
        for (int i = 0; i < loop.Count; i++)
        {
            var p = loop[i];
            var q = loop[(i + 1) % loop.Count];
            var edge = q - p;
            // Skips repeated points, such as a closing point equal to the first, whose edge has no
            // direction to normalise; the limit is a length of 1e-6.
            if (edge.LengthSquared() < 1e-12f) continue;
            // For a counter-clockwise loop (positive area) the outside is to the right of each edge.
            var n = Vector3.Normalize(new Vector3(edge.Y, 0f, -edge.X)) * sign;
            int a = b.Vertex(new(p.X, -y, p.Y), n), c = b.Vertex(new(q.X, -y, q.Y), n);
            int d = b.Vertex(new(q.X, y, q.Y), n), e = b.Vertex(new(p.X, y, p.Y), n);
            b.Quad(a, c, d, e);
        }
    }

    private static void Side(MeshBuilder b, int segments, float bottomRadius, float topRadius, float bottom, float top)
    {
        segments = Math.Max(3, segments);
        // Tilts the normal until it is perpendicular to the wall: radius 1 to 0 over height 2
        // gives 0.5, and (1, 0.5) is at right angles to the wall's direction (−1, 2). Equal radii
        // give 0. The division needs top and bottom to differ.
        float slope = (bottomRadius - topRadius) / (top - bottom);
        int start = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            b.Vertex(dir * bottomRadius + new Vector3(0f, bottom, 0f), n);
            b.Vertex(dir * topRadius + new Vector3(0f, top, 0f), n);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = start + s * 2;
            // At a tip the upper vertices coincide, so a quad's second triangle would be empty;
            // each column still keeps its own tip vertex and normal for smooth shading.
            if (topRadius > 0f) b.Quad(a, a + 2, a + 3, a + 1);
            else b.Triangle(a, a + 2, a + 1);
        }
    }

    private static void Cap(MeshBuilder b, int segments, float radius, float y, bool up)
    {
        segments = Math.Max(3, segments);
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        // The rim follows the centre directly, so rim point s is centre + 1 + s; its repeated last
        // point keeps centre + 2 + s valid for the last slice.
        int centre = b.Vertex(new Vector3(0f, y, 0f), n);
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            b.Vertex(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius), n);
        }
        for (int s = 0; s < segments; s++) b.Triangle(centre, centre + 1 + s, centre + 2 + s);
    }
}
