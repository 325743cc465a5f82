using static Engine.UI.SpriteShapes;

namespace Game1;

/// <summary>Sprites of the red-light display: the stop sign of the red light (an octagon with two freeze bars), the
/// round go sign of the green light (a disc with a running arrow), and the red edge glow of the warning.</summary>
internal static class RedLightSprites
{
    public const string StopSign = "rl_stop";
    public const string GoSign = "rl_go";
    public const string Vignette = "rl_vignette";

    private static readonly Vector2 s_mid = new(0.5f, 0.5f);
    private static readonly Vector2[] s_octagon = Octagon();
    private static readonly Lazy<bool> s_registered = new(Register);

    public static void EnsureRegistered() => _ = s_registered.Value;

    private static bool Register()
    {
        SpriteLibrary.Register(StopSign, 128, Stop);
        SpriteLibrary.Register(GoSign, 128, Go);
        SpriteLibrary.Register(Vignette, 64, 64, Edge, border: 30);
        return true;
    }

    /// <summary>White octagon, the bars cut out so the tint of the sign shows through.</summary>
    private static Color Stop(float u, float v)
    {
        var p = new Vector2(u, v);
        float bars = MathF.Min(Box(p, new(0.39f, 0.5f), new(0.055f, 0.2f)), Box(p, new(0.61f, 0.5f), new(0.055f, 0.2f)));
        return Fill(MathF.Max(Polygon(p, s_octagon), -bars));
    }

    /// <summary>White disc with a right-pointing triangle cut out.</summary>
    private static Color Go(float u, float v)
    {
        var p = new Vector2(u, v);
        ReadOnlySpan<Vector2> arrow = [new(0.4f, 0.3f), new(0.72f, 0.5f), new(0.4f, 0.7f)];
        return Fill(MathF.Max(Circle(p, s_mid, 0.48f), -Polygon(p, arrow)));
    }

    /// <summary>Clear in the middle, opaque toward the edges; nine-sliced so the glow keeps its width on any screen.</summary>
    private static Color Edge(float u, float v)
    {
        float d = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float a = Math.Clamp(1f - d / 0.46f, 0f, 1f);
        return Color.White with { A = a * a };
    }

    private static Vector2[] Octagon()
    {
        var corners = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float angle = MathF.PI / 8f + i * MathF.PI / 4f;
            corners[i] = s_mid + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.49f;
        }
        return corners;
    }
}
