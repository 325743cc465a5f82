/*
 * Checks the Ease curves through Easing.Evaluate alone, with no stage, world or clock, so a
 * failure here points at the curve maths and not at the tween runner. One theory takes its cases
 * from the enum itself, another compares single values with worked results, and the last two check
 * shape: mirroring between the In, Out and InOut forms, and the dip below zero. Exact equality is
 * asked for only at the two ends; in between, a small tolerance absorbs float rounding.
 */
namespace Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // The cases come from the enum, so an ease added later is tested at its ends without
        // touching this class.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // The comparison is exact, so a curve must return precisely 0 and 1 at its ends even where
        // its formula would only come close.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Outside the unit range the progress is clamped, never extrapolated.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    // Midpoints worked out by hand from each curve's formula.
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]   // 1 - cos(pi/4)
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]  // sin(pi/4)
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]      // 2^-5
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]   // 1 - sqrt(3/4)
    [InlineData(Ease.OutCirc, 0.5f, 0.86602540f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769750f)]  // t^2 ((s+1) t - s), s = 1.70158
    [InlineData(Ease.OutBack, 0.5f, 1.08769750f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)] // -2^-5 sin(-0.575 * 2pi / 0.3)
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]  // second hop: 7.5625 (0.5 - 1.5/2.75)^2 + 0.75
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]    // first hop: 7.5625 * 0.04
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]    // In(0.5) / 2
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void EaseValuesMatchTheirFormulas(Ease ease, float t, float expected)
        => TweenAssert.Near(expected, Easing.Evaluate(ease, t), 1e-5f);

    [Theory]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.InQuint)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.InExpo)]
    [InlineData(Ease.InCirc)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.InBounce)]
    public void OutMirrorsInAndInOutIsSymmetric(Ease @in)
    {
        // The arithmetic relies on the enum declaring In, Out and InOut of a family next to each
        // other in that order. The two name checks below catch a reordering before wrong curves
        // are compared.
        var @out = @in + 1;
        var inOut = @in + 2;
        // Dropping the first two characters removes "In": InQuad gives "Quad", which OutQuad must
        // end with.
        Assert.EndsWith(@in.ToString()[2..], @out.ToString());
        Assert.Equal("InOut" + @in.ToString()[2..], inOut.ToString());
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out run forwards is In run backwards and upside down. For Quad at t = 0.25: 1 -
            // 0.75^2 = 0.4375.
            TweenAssert.Near(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-5f);
            // An InOut curve is its own mirror image about the point (0.5, 0.5).
            TweenAssert.Near(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-5f);
        }
        TweenAssert.Near(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-5f);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    public void BackAndElasticDipBelowZeroOnTheWayIn(Ease ease)
    {
        // Starting from 0 means a curve that never dips leaves 0 here and fails. The -0.01 limit
        // keeps rounding noise from passing as a dip.
        float lowest = 0f;
        for (float t = 0.01f; t < 1f; t += 0.01f) lowest = MathF.Min(lowest, Easing.Evaluate(ease, t));
        Assert.True(lowest < -0.01f, $"{ease} never went below 0 (lowest {lowest})");
    }
}
