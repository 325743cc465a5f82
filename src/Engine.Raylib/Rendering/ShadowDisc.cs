/*
 * Builds a flat disc mesh in the XZ plane: one centre vertex followed by three rings, each with
 * its own vertex alpha. Create lays out the vertices first, then joins them with a fan around the
 * centre and two bands of quads, passing each triangle through AddUp to settle its winding.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>The blob shadow's mesh: a unit-radius disc whose vertex alpha fades from the centre to the rim.</summary>
internal static class ShadowDisc
{
    public static Mesh Create(int segments = 24)
    {
        // Rings of (radius, alpha): a dark core with a long soft falloff.
        ReadOnlySpan<(float Radius, float Alpha)> rings = [(0f, 1f), (0.45f, 0.85f), (0.75f, 0.4f), (1f, 0f)];
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        positions.Add(Vector3.Zero);
        colors.Add(Color.White);
        for (int r = 1; r < rings.Length; r++)
            for (int s = 0; s < segments; s++)
            {
                float a = s * MathF.PI * 2f / segments;
                positions.Add(new Vector3(MathF.Cos(a) * rings[r].Radius, 0f, MathF.Sin(a) * rings[r].Radius));
                colors.Add(Color.White.WithAlpha(rings[r].Alpha));
            }
        var indices = new List<int>();
        // The modulo joins the last segment back to the first: with 24 segments, s = 23 uses
        // vertices 24 and 1.
        for (int s = 0; s < segments; s++) AddUp(indices, positions, 0, 1 + s, 1 + (s + 1) % segments);
        for (int r = 1; r < rings.Length - 1; r++)
        {
            // Vertex 0 is the centre, so ring r starts at 1 + (r - 1) * segments. With 24
            // segments, r = 1 joins the ring at 1 to the one at 25.
            int inner = 1 + (r - 1) * segments, outer = 1 + r * segments;
            for (int s = 0; s < segments; s++)
            {
                int s1 = (s + 1) % segments;
                AddUp(indices, positions, inner + s, outer + s, outer + s1);
                AddUp(indices, positions, inner + s, outer + s1, inner + s1);
            }
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("BlobShadow", positions.ToArray(), normals, indices.ToArray(), colors.ToArray());
    }

    /// <summary>Adds the triangle facing +Y.</summary>
    private static void AddUp(List<int> indices, List<Vector3> p, int a, int b, int c)
    {
        // A negative Y means the triangle faces down, so swapping two corners turns it over.
        if (Vector3.Cross(p[b] - p[a], p[c] - p[a]).Y < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
