/*
 * Builds the engine's stock sprites from formulas instead of image data: each definition pairs a
 * name and a pixel size with a function that maps a point (u, v) in the unit square to a colour.
 * Most painters measure a signed value from shapes, zero or below meaning inside, and hand it to
 * Fill or Layers. Shapes are combined arithmetically: Min joins them, Max keeps only their
 * overlap, and subtracting a constant grows an outline. The painters keep no state between points
 * and share only constant colours and corner arrays.
 */
using System.Numerics;
using static Engine.UI.SpriteShapes;

namespace Engine.UI;

/// <summary>The sprites every scene can use by name. Icons are white (with grey detail) so an image's colour tints them;
/// the coin carries its own gold.</summary>
internal static class BuiltInSprites
{
    private static readonly Vector2 s_mid = new(0.5f, 0.5f);
    /// <summary>
    /// White with zero alpha rather than black, so blending between an opaque white texel and a
    /// clear one changes only the alpha and leaves no dark fringe.
    /// </summary>
    private static readonly Color s_clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Runs lazily as an iterator, so each enumeration makes new definitions. The names are the
    /// keys scenes use, so renaming one breaks whatever refers to it.
    /// </summary>
    public static IEnumerable<SpriteDefinition> Create()
    {
        yield return new SpriteDefinition(SpriteLibrary.White, 8, 8, static (_, _) => Color.White);
        // The border of 44 exceeds the 40-pixel corner radius in Panel, so the rounding stays
        // inside the border and 8 of the 96 pixels remain between the two sides.
        yield return new SpriteDefinition("panel", 96, 96, Panel, border: 44);
        yield return new SpriteDefinition("panel_outline", 96, 96, PanelOutline, border: 44);
        yield return new SpriteDefinition("panel_shadow", 128, 128, PanelShadow, border: 60);
        yield return new SpriteDefinition("circle", 128, 128, static (u, v) => Fill(Circle(new(u, v), s_mid, 0.49f)));
        yield return new SpriteDefinition("ring", 128, 128, Ring);
        yield return new SpriteDefinition("glow", 128, 128, Glow);
        yield return new SpriteDefinition("gradient", 8, 128, static (_, v) => Shade(0.55f + 0.45f * v));
        yield return new SpriteDefinition("fade", 8, 128, static (_, v) => Color.White with { A = v });
        yield return new SpriteDefinition("arrow", 128, 128, Arrow);
        yield return new SpriteDefinition("coin", 128, 128, Coin);
        yield return new SpriteDefinition("star", 128, 128, Star);
        yield return new SpriteDefinition("heart", 128, 128, Heart);
        yield return new SpriteDefinition("check", 128, 128, Check);
        yield return new SpriteDefinition("cross", 128, 128, Cross);
        yield return new SpriteDefinition("gear", 128, 128, Gear);
        yield return new SpriteDefinition("speaker", 128, 128, Speaker);
        yield return new SpriteDefinition("music", 128, 128, Music);
        yield return new SpriteDefinition("vibrate", 128, 128, Vibrate);
        yield return new SpriteDefinition("pause", 128, 128, Pause);
        yield return new SpriteDefinition("play", 128, 128, Play);
        yield return new SpriteDefinition("lock", 128, 128, Lock);
    }

    private static Color Shade(float s) => new(s, s, s);

    /// <summary>The first layer whose distance is inside wins; clear (white) outside all of them.</summary>
    private static Color Layers(float d0, Color c0, float d1 = 1f, Color c1 = default, float d2 = 1f, Color c2 = default)
        => d0 <= 0f ? c0 : d1 <= 0f ? c1 : d2 <= 0f ? c2 : s_clear;

    private static Color Panel(float u, float v)
        => Fill(RoundedBox(new(u, v), s_mid, s_mid, 40f / 96f));

    private static Color PanelOutline(float u, float v)
    {
        const float stroke = 8f / 96f;
        // The box is inset by half the stroke (4 pixels) and its corner radius reduced to match,
        // so the band of 4 pixels either side of this line has its outer edge exactly on Panel's
        // edge.
        float d = RoundedBox(new(u, v), s_mid, s_mid - new Vector2(stroke / 2f), 40f / 96f - stroke / 2f);
        return Fill(MathF.Abs(d) - stroke / 2f);
    }

    private static Color PanelShadow(float u, float v)
    {
        // A blurred rounded box: 24 px of soft edge around a 40 px corner.
        float d = RoundedBox(new(u, v), s_mid, s_mid - new Vector2(24f / 128f), 40f / 128f) * 128f;
        // Smoothstep over 40 pixels centred on the box edge: alpha is 1 at 20 pixels inside, 0.5
        // on the edge and 0 at 20 outside. The 24-pixel inset therefore lets the shadow vanish
        // before the texture ends.
        float t = Math.Clamp((d + 20f) / 40f, 0f, 1f);
        return Color.White with { A = 1f - t * t * (3f - 2f * t) };
    }

    private static Color Ring(float u, float v)
    {
        float r = Vector2.Distance(new(u, v), s_mid);
        // Overlap of "within 0.49" and "beyond 0.37": r = 0.43 gives -0.06 (inside), r = 0.3 gives
        // 0.07 (in the hole).
        return Fill(MathF.Max(r - 0.49f, 0.37f - r));
    }

    private static Color Glow(float u, float v)
    {
        float t = Math.Clamp(1f - Vector2.Distance(new(u, v), s_mid) / 0.5f, 0f, 1f);
        // Squaring makes the falloff steeper near the centre: halfway out, t is 0.5 and alpha
        // 0.25. The clamp keeps the corners, farther than 0.5 away, at zero.
        return Color.White with { A = t * t };
    }

    private static readonly Vector2[] s_arrowCorners =
    {
        new(0.14f, 0.41f), new(0.52f, 0.41f), new(0.52f, 0.2f), new(0.88f, 0.5f),
        new(0.52f, 0.8f), new(0.52f, 0.59f), new(0.14f, 0.59f),
    };

    private static Color Arrow(float u, float v) => Fill(Polygon(new(u, v), s_arrowCorners) - 0.02f);

    private static readonly Vector2[] s_coinStar = StarCorners(new(0.5f, 0.49f), 0.24f, 0.11f);

    private static Color Coin(float u, float v)
    {
        var p = new Vector2(u, v);
        var rim = new Color(0.86f, 0.55f, 0.08f);
        var face = new Color(1f, 0.78f, 0.2f);
        var shine = new Color(1f, 0.88f, 0.45f);
        var emboss = new Color(0.93f, 0.62f, 0.1f);
        float outer = Circle(p, s_mid, 0.48f);
        // The tests run from the outside in and each returns, so their order is the layering.
        // Outside, the rim colour is kept with zero alpha so the edge blends to gold, not white.
        if (outer > 0f) return rim with { A = 0f };
        if (Circle(p, s_mid, 0.39f) > 0f) return rim;
        if (Polygon(p, s_coinStar) - 0.015f <= 0f) return emboss;
        // A lighter crescent toward the top left reads as a rounded face.
        return Circle(p, new(0.54f, 0.46f), 0.37f) > 0f ? shine : face;
    }

    private static readonly Vector2[] s_starShape = StarCorners(new(0.5f, 0.48f), 0.44f, 0.19f);

    private static Color Star(float u, float v) => Fill(Polygon(new(u, v), s_starShape) - 0.03f);

    private static Color Heart(float u, float v)
    {
        float x = (u - 0.5f) * 2.6f, y = (v - 0.44f) * 2.6f;
        float a = x * x + y * y - 1f;
        // The implicit heart curve: negative inside, zero on the outline. It isn't a true
        // distance, so only its sign and zero line can be relied on; subtracting a constant
        // wouldn't grow the shape evenly.
        return Fill(a * a * a - x * x * y * y * y);
    }

    private static Color Check(float u, float v)
    {
        var p = new Vector2(u, v);
        return Fill(MathF.Min(Segment(p, new(0.2f, 0.5f), new(0.42f, 0.28f), 0.08f), Segment(p, new(0.42f, 0.28f), new(0.82f, 0.72f), 0.08f)));
    }

    private static Color Cross(float u, float v)
    {
        var p = new Vector2(u, v);
        return Fill(MathF.Min(Segment(p, new(0.25f, 0.25f), new(0.75f, 0.75f), 0.085f), Segment(p, new(0.25f, 0.75f), new(0.75f, 0.25f), 0.085f)));
    }

    private static Color Gear(float u, float v)
    {
        var d = new Vector2(u, v) - s_mid;
        float r = d.Length();
        float angle = MathF.Atan2(d.Y, d.X);
        // Eight teeth, one per cosine period. The clamp flattens tips and gaps: a cosine of 0.3 or
        // more gives the full radius 0.47, and -0.1 or less gives 0.36.
        float tooth = Math.Clamp((MathF.Cos(8f * angle) + 0.1f) * 2.5f, 0f, 1f);
        float outline = 0.36f + 0.11f * tooth;
        return Fill(MathF.Max(r - outline, 0.14f - r));
    }

    private static readonly Vector2[] s_speakerBody =
    {
        new(0.1f, 0.38f), new(0.27f, 0.38f), new(0.5f, 0.17f), new(0.5f, 0.83f), new(0.27f, 0.62f), new(0.1f, 0.62f),
    };

    private static Color Speaker(float u, float v)
    {
        var p = new Vector2(u, v);
        float body = Polygon(p, s_speakerBody) - 0.02f;
        var d = p - new Vector2(0.5f, 0.5f);
        float r = d.Length();
        bool facing = d.X > 0f && MathF.Abs(MathF.Atan2(d.Y, d.X)) < 0.9f;
        // Two arcs of half-width 0.035, limited to about 52 degrees either side of rightward.
        // Elsewhere the value 1 counts as outside, so the Min below leaves the body alone.
        float waves = facing ? MathF.Min(MathF.Abs(r - 0.17f) - 0.035f, MathF.Abs(r - 0.32f) - 0.035f) : 1f;
        return Fill(MathF.Min(body, waves));
    }

    private static Color Music(float u, float v)
    {
        var p = new Vector2(u, v);
        float heads = MathF.Min(Ellipse(p, new(0.31f, 0.25f), new(0.12f, 0.09f)), Ellipse(p, new(0.71f, 0.33f), new(0.12f, 0.09f)));
        // Each stem starts at the height of its note head's centre (0.53 - 0.28 = 0.25 and 0.6 -
        // 0.27 = 0.33), so head and stem overlap without a gap.
        float stems = MathF.Min(Box(p, new(0.405f, 0.53f), new(0.035f, 0.28f)), Box(p, new(0.805f, 0.6f), new(0.035f, 0.27f)));
        float beam = Segment(p, new(0.4f, 0.78f), new(0.81f, 0.85f), 0.06f);
        return Fill(MathF.Min(heads, MathF.Min(stems, beam)));
    }

    private static Color Vibrate(float u, float v)
    {
        var p = new Vector2(u, v);
        float phone = MathF.Abs(RoundedBox(p, s_mid, new(0.17f, 0.3f), 0.06f)) - 0.03f;
        float screen = RoundedBox(p, new(0.5f, 0.52f), new(0.09f, 0.19f), 0.02f);
        // Folds the left half onto the right (u = 0.2 becomes 0.8), so two segments draw the waves
        // on both sides.
        var m = new Vector2(MathF.Abs(u - 0.5f) + 0.5f, v);
        float waves = MathF.Min(Segment(m, new(0.77f, 0.38f), new(0.77f, 0.62f), 0.03f), Segment(m, new(0.89f, 0.43f), new(0.89f, 0.57f), 0.03f));
        return Layers(MathF.Min(phone, waves), Color.White, screen, Shade(0.75f));
    }

    private static Color Pause(float u, float v)
    {
        var p = new Vector2(u, v);
        return Fill(MathF.Min(RoundedBox(p, new(0.35f, 0.5f), new(0.1f, 0.32f), 0.05f), RoundedBox(p, new(0.65f, 0.5f), new(0.1f, 0.32f), 0.05f)));
    }

    private static readonly Vector2[] s_playCorners = { new(0.3f, 0.2f), new(0.8f, 0.5f), new(0.3f, 0.8f) };

    private static Color Play(float u, float v) => Fill(Polygon(new(u, v), s_playCorners) - 0.04f);

    private static Color Lock(float u, float v)
    {
        var p = new Vector2(u, v);
        float body = RoundedBox(p, new(0.5f, 0.36f), new(0.28f, 0.22f), 0.06f);
        // A ring band cut off below v = 0.45. The condition also drops its middle at v = 0.5 and
        // below, leaving an arch whose legs run into the body, which reaches up to 0.58.
        float shackle = v > 0.5f || MathF.Abs(u - 0.5f) > 0.15f
            ? MathF.Max(MathF.Abs(Circle(p, new(0.5f, 0.6f), 0.17f)) - 0.05f, 0.45f - v)
            : 1f;
        float hole = Circle(p, new(0.5f, 0.38f), 0.06f);
        // The hole must come first: it lies within the body, and Layers stops at the first match.
        return Layers(hole, Shade(0.6f), MathF.Min(body, shackle), Color.White);
    }
}
