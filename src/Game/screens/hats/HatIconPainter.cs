/*
 * Each hat's triangles are turned into a fixed tilted view, shaded flat, drawn without perspective
 * through a depth buffer, and given a dark-on-clear edge from the pixels left uncovered.
 * RegisterAll only hands out samplers; the first sample runs Paint, which goes through Collect,
 * Rasterize and AddOutline in that order, and later samples read the stored picture. The picture
 * has its top row first, while samplers take v from the bottom up, so Sample flips it. The head
 * cut is applied twice: Collect drops whole triangles and Rasterize trims those that cross the
 * height.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Screens.Hats;

/// <summary>Paints each hat model into a shop icon: the meshes seen from the front, a little from above, lit from the
/// upper left and outlined, so the icon matches the hat the character wears.</summary>
internal static class HatIconPainter
{
    public const int IconSize = 128;
    private const int Buffer = IconSize * 2;
    private const float Fill = 0.8f;
    /// <summary>
    /// Counted in buffer pixels, so 4 here is 2 pixels at icon size.
    /// </summary>
    private const int OutlinePixels = 4;
    /// <summary>Hat parts below this height are inside the head when worn, so the icon leaves them out.</summary>
    private const float HeadCut = -0.075f;

    private static readonly Vector3 s_lightDirection = Vector3.Normalize(new Vector3(-0.5f, 0.8f, 0.6f));
    private static readonly Color s_outline = HatColours.IconOutline;
    private static bool s_registered;

    /// <summary>Registers the icon of every hat of <see cref="HatCatalog"/> (once per run). A hat is painted only when its
    /// icon is first rasterised, which a sprite cache skips.</summary>
    public static void RegisterAll()
    {
        if (s_registered) return;
        s_registered = true;
        for (int i = 0; i < HatCatalog.Count; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so capturing i
            // would make each hat build with the final value, HatCatalog.Count.
            int hat = i;
            var pixels = new Lazy<Color[]>(() => Paint(HatCatalog.Build(hat)));
            SpriteLibrary.Register(HatCatalog.IconSprite(i), IconSize, (u, v) => Sample(pixels.Value, u, v));
        }
    }

    /// <summary>The picture of a detached hat, <see cref="Buffer"/> pixels square, top row first.</summary>
    internal static Color[] Paint(SceneObject hat)
    {
        // Row-vector order: the turn about Y (about 26 degrees) comes first, then the tilt about X
        // (about 22 degrees). Swapping them would lean the hat sideways.
        var view = Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateRotationX(0.38f);
        var triangles = Collect(hat, view);
        var pixels = new Color[Buffer * Buffer];
        // Without triangles the bounds below would stay at their extreme start values, so the
        // untouched picture is returned.
        if (triangles.Count == 0) return pixels;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in triangles)
            foreach (var p in (ReadOnlySpan<Vector3>)[t.A, t.B, t.C])
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        var size = max - min;
        // The longer side fills 0.8 of 256, or 204.8 pixels, leaving 25.6 at each end for the
        // outline. It can't be zero, since Collect drops triangles without area.
        float scale = Buffer * Fill / MathF.Max(size.X, size.Y);
        var centre = (min + max) * 0.5f;

        var depth = new float[pixels.Length];
        Array.Fill(depth, float.MinValue);
        foreach (var t in triangles) Rasterize(t, centre, scale, pixels, depth);
        // Must follow all triangles, because it treats each pixel still empty as background.
        AddOutline(pixels);
        return pixels;
    }

    private static List<Triangle> Collect(SceneObject hat, Matrix4x4 view)
    {
        var result = new List<Triangle>();
        foreach (var renderer in hat.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh) continue;
            // This is a world matrix, so it gives hat space only while the hat has no parent and
            // its root has no offset, turn or scale of its own.
            var toHat = renderer.Transform.LocalToWorldMatrix;
            var colour = renderer.SharedMaterial.Color;
            var p = mesh.Positions;
            var idx = mesh.Indices;
            for (int i = 0; i < idx.Length; i += 3)
            {
                var ha = Vector3.Transform(p[idx[i]], toHat);
                var hb = Vector3.Transform(p[idx[i + 1]], toHat);
                var hc = Vector3.Transform(p[idx[i + 2]], toHat);
                // Heights are tested before the view tilt, which mixes Y with Z. A triangle with
                // any corner above the cut is kept and trimmed per pixel later.
                if (ha.Y < HeadCut && hb.Y < HeadCut && hc.Y < HeadCut) continue;
                var a = Vector3.Transform(ha, view);
                var b = Vector3.Transform(hb, view);
                var c = Vector3.Transform(hc, view);
                var normal = Vector3.Cross(b - a, c - a);
                // A triangle with no area has no direction, and normalising its zero cross product
                // would give NaN colours.
                if (normal.LengthSquared() < 1e-14f) continue;
                result.Add(new Triangle(a, b, c, new Vector3(ha.Y, hb.Y, hc.Y), Shade(colour, Vector3.Normalize(normal))));
            }
        }
        return result;
    }

    // Faces lit from the viewer's side whichever way the triangle winds: the painter only sees the front.
    private static Color Shade(Color colour, Vector3 normal)
    {
        if (normal.Z < 0f) normal = -normal;
        float diffuse = MathF.Max(0f, Vector3.Dot(normal, s_lightDirection));
        // Light runs from 0.5 facing away to 1.1 facing the light, so a channel of 0.95 could
        // reach 1.045 and is capped at 1.
        float light = 0.5f + 0.6f * diffuse;
        return new Color(MathF.Min(1f, colour.R * light), MathF.Min(1f, colour.G * light), MathF.Min(1f, colour.B * light));
    }

    private static void Rasterize(Triangle t, Vector2 centre, float scale, Color[] pixels, float[] depth)
    {
        // The view looks from +Z back at the hat: screen x grows to the viewer's right, which is view −X.
        Vector3 S(Vector3 p) => new(Buffer * 0.5f - (p.X - centre.X) * scale, Buffer * 0.5f - (p.Y - centre.Y) * scale, p.Z);
        var a = S(t.A);
        var b = S(t.B);
        var c = S(t.C);
        // Twice the signed area in pixels; near zero means the triangle is seen edge-on and can't
        // be divided by.
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Buffer - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Buffer - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Dividing by the signed area makes the weights positive inside for either
                // winding. They sum to 1, and each belongs to the corner opposite its edge.
                float w0 = Edge(b, c, px, py) / area, w1 = Edge(c, a, px, py) / area, w2 = Edge(a, b, px, py) / area;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                if (w0 * t.HatHeights.X + w1 * t.HatHeights.Y + w2 * t.HatHeights.Z < HeadCut) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int i = y * Buffer + x;
                // Larger z is nearer the viewer; at equal depth the triangle drawn first stays.
                if (z <= depth[i]) continue;
                depth[i] = z;
                pixels[i] = t.Colour;
            }
    }

    /// <summary>
    /// Twice the signed area of a, b and the point: (0,0), (4,0) and (0,3) give 12. The sign tells
    /// the side of the edge.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    private static void AddOutline(Color[] pixels)
    {
        // Coverage is copied first, since outline pixels written during the scan would otherwise
        // count as hat and spread the outline further.
        var covered = new bool[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) covered[i] = pixels[i].A > 0f;
        for (int y = 0; y < Buffer; y++)
            for (int x = 0; x < Buffer; x++)
            {
                int i = y * Buffer + x;
                if (covered[i] || !NearCovered(covered, x, y)) continue;
                pixels[i] = s_outline;
            }
    }

    private static bool NearCovered(bool[] covered, int x, int y)
    {
        for (int dy = -OutlinePixels; dy <= OutlinePixels; dy++)
            for (int dx = -OutlinePixels; dx <= OutlinePixels; dx++)
            {
                // Keeps the reach round: offset (3,2) gives 13 and counts, (3,3) gives 18, above
                // 16, and doesn't.
                if (dx * dx + dy * dy > OutlinePixels * OutlinePixels) continue;
                int nx = x + dx, ny = y + dy;
                // The cast turns a negative coordinate into a huge number, so one comparison
                // checks both ends and x can't run into a neighbouring row.
                if ((uint)nx < Buffer && (uint)ny < Buffer && covered[ny * Buffer + nx]) return true;
            }
        return false;
    }

    private static Color Sample(Color[] pixels, float u, float v)
    {
        int x = Math.Clamp((int)(u * Buffer), 0, Buffer - 1);
        // Row 0 is the top, so v = 0.75 reads row 64; v = 0 gives 256, which the clamp brings back
        // to 255.
        int y = Math.Clamp((int)((1f - v) * Buffer), 0, Buffer - 1);
        return pixels[y * Buffer + x];
    }

    /// <summary>
    /// Corners are in view space, while HatHeights holds their heights before the view turn, in the
    /// same order, so Rasterize can blend them with the same weights.
    /// </summary>
    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 HatHeights, Color Colour);
}
