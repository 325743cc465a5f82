namespace Game3;

/// <summary>The candy designs: circle, triangle, star and heart, each sized to leave a ring of candy round it.</summary>
internal static class CandyShapes
{
    public static readonly CandyShape[] All = [Circle(), Triangle(), Star(), Heart()];

    private static CandyShape Circle()
    {
        var loop = new Vector2[96];
        for (int i = 0; i < loop.Length; i++)
        {
            float a = 2f * MathF.PI * i / loop.Length;
            loop[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.4f;
        }
        return new CandyShape("Circle", loop, 6, 90f, CandyTuning.CircleStable, CandyTuning.CircleUnstable);
    }

    private static CandyShape Triangle() =>
        new("Triangle", Regular(3, 0.47f, 90f), 6, 90f, CandyTuning.TriangleStable, CandyTuning.TriangleUnstable);

    private static CandyShape Star()
    {
        var corners = new Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = (90f + 36f * i) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 0.5f : 0.22f;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new CandyShape("Star", corners, 10, 90f, CandyTuning.StarStable, CandyTuning.StarUnstable);
    }

    /// <summary>The classic heart curve, point down, scaled into the plate and centred on it.</summary>
    private static CandyShape Heart()
    {
        var loop = new Vector2[120];
        for (int i = 0; i < loop.Length; i++)
        {
            float t = 2f * MathF.PI * i / loop.Length;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve runs clockwise from the notch; flip x to turn it counter-clockwise.
            loop[i] = new Vector2(-x, y + 2.5f) * 0.028f;
        }
        return new CandyShape("Heart", loop, 8, 90f, CandyTuning.HeartStable, CandyTuning.HeartUnstable);
    }

    private static Vector2[] Regular(int sides, float radius, float firstDegrees)
    {
        var corners = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (firstDegrees + 360f * i / sides) * MathF.PI / 180f;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return corners;
    }
}
