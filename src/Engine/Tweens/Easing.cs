namespace Engine;

/// <summary>Pure easing functions. Each family is written once as its "In" curve; Out and InOut are derived from it
/// (Out(t) = 1 − In(1 − t); InOut runs In over the first half and Out over the second).</summary>
public static class Easing
{
    /// <summary>The ease of every tween that does not set one.</summary>
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    private enum Family { Quad, Cubic, Quart, Quint, Sine, Expo, Circ, Back, Elastic, Bounce }

    /// <summary>The eased progress for <paramref name="t"/> in [0, 1]; exactly 0 at 0 and 1 at 1 (Back and Elastic overshoot in between).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Linear) return t;

        // The enum lists each family as In, Out, InOut, in the order of Family.
        int index = (int)ease - 1;
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f,
        };
    }

    private static float In(Family family, float t) => family switch
    {
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Expo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Family.Circ => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t)),
        Family.Back => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Family.Elastic => InElastic(t),
        _ => 1f - OutBounce(1f - t),
    };

    private static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * MathF.Tau / ElasticPeriod);
    }

    // Bounce is naturally described by its landing (Out) curve: four parabolic hops of shrinking height.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
