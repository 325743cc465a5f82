using static Engine.UI.SpriteShapes;

namespace Game3;

/// <summary>Sprites of the candy display: the tutorial hand (pointing up, outlined so it reads on any background), the
/// warning sign (a triangle with an exclamation mark) and the red edge glow of the warning.</summary>
internal static class CandySprites
{
    public const string Hand = "candy_hand";
    public const string WarningSign = "candy_warning";
    public const string Vignette = "candy_vignette";

    private static readonly Lazy<bool> s_registered = new(Register);

    public static void EnsureRegistered() => _ = s_registered.Value;

    private static bool Register()
    {
        SpriteLibrary.Register(Hand, 128, HandPixel);
        SpriteLibrary.Register(WarningSign, 128, Warning);
        SpriteLibrary.Register(Vignette, 64, 64, Edge, border: 30);
        return true;
    }

    private static float HandShape(Vector2 p)
    {
        float finger = Segment(p, new(0.47f, 0.5f), new(0.47f, 0.86f), 0.075f);
        float palm = RoundedBox(p, new(0.53f, 0.33f), new(0.19f, 0.17f), 0.09f);
        float thumb = Segment(p, new(0.34f, 0.38f), new(0.22f, 0.52f), 0.06f);
        float knuckles = Segment(p, new(0.6f, 0.5f), new(0.68f, 0.46f), 0.06f);
        return MathF.Min(MathF.Min(finger, palm), MathF.Min(thumb, knuckles));
    }

    /// <summary>White hand with a dark outline; the rest clear.</summary>
    private static Color HandPixel(float u, float v)
    {
        float d = HandShape(new Vector2(u, v));
        if (d > 0.03f) return Color.Clear;
        return d > 0f ? CandyTuning.SpriteInk : Color.White;
    }

    /// <summary>White triangle with an exclamation mark cut out, so the tint shows through.</summary>
    private static Color Warning(float u, float v)
    {
        var p = new Vector2(u, v);
        ReadOnlySpan<Vector2> triangle = [new(0.5f, 0.95f), new(0.04f, 0.1f), new(0.96f, 0.1f)];
        float bar = Segment(p, new(0.5f, 0.68f), new(0.5f, 0.4f), 0.055f);
        float dot = Circle(p, new(0.5f, 0.24f), 0.06f);
        return Fill(MathF.Max(Polygon(p, triangle), -MathF.Min(bar, dot)));
    }

    private static Color Edge(float u, float v)
    {
        float d = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float a = Math.Clamp(1f - d / 0.46f, 0f, 1f);
        return Color.White with { A = a * a };
    }
}
