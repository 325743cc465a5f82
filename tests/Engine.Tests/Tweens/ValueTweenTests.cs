/*
 * Tweens plain variables through a getter and a setter instead of a Transform, covering float,
 * int, vector and colour values. The lambdas capture locals of the test, so the tween writes
 * straight into the variable that the assertions read after stepping the stage. Most checks are
 * made half way, where a linear ease gives the midpoint, and again at the end, where the target
 * must be hit exactly. Setting a start with From and refusing bad arguments are tested as well.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class ValueTweenTests
{
    [Fact]
    public void AFloatTweenStartsFromTheGetterAndEndsExactly()
    {
        using var stage = new TweenStage();
        float value = 2f;
        stage.Tweens.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.Linear);
        value = 3f; // read when the tween starts, not when it is made
        stage.Step(30);
        // Half way from 3 to 4. A start read when the tween was made would give 2 + 0.5 * 2 = 3
        // instead.
        TweenAssert.Near(3.5f, value);
        stage.Step(30);
        Assert.Equal(4f, value);
    }

    [Fact]
    public void AnIntegerCountShowsRoundedStepsAndItsLastValueExactly()
    {
        using var stage = new TweenStage();
        int shown = 0;
        var label = new List<string>();
        // The callback runs after the setter, so label receives the number just written.
        stage.Tweens.To(() => shown, v => shown = v, 10, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => label.Add(shown.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        stage.Step(9); // 0.15 s: 1.5 rounds away from zero
        Assert.Equal("2", label[^1]);
        stage.Step(51);
        Assert.Equal("10", label[^1]);
        // One entry per frame, also on frames where the rounded number stayed the same: 60 entries
        // for a count of 10.
        Assert.Equal(60, label.Count);
        for (int i = 1; i < label.Count; i++) Assert.True(int.Parse(label[i]) >= int.Parse(label[i - 1]));
    }

    [Fact]
    public void ACountCanGoDown()
    {
        using var stage = new TweenStage();
        int coins = 500;
        // No ease is set, so the default applies: 500 - 0.75 * 300 = 275 after half the time. A
        // linear count would be at 350, outside the range checked below.
        stage.Tweens.To(() => coins, v => coins = v, 200, 1f);
        stage.Step(30);
        Assert.InRange(coins, 201, 299); // OutQuad is three quarters of the way at half time: 275
        stage.Step(30);
        Assert.Equal(200, coins);
    }

    [Fact]
    public void VectorAndColourTweensInterpolateEveryComponent()
    {
        using var stage = new TweenStage();
        var v2 = new Vector2(0, 10);
        var v3 = new Vector3(1, 1, 1);
        var color = new Color(0, 0, 0, 0);
        // Components run in different directions, so one that was skipped or swapped shows at the
        // midpoint: y falls from 10 to 5 here, and z below goes from 1 to 0.
        stage.Tweens.To(() => v2, v => v2 = v, new Vector2(10, 0), 1f).SetEase(Ease.Linear);
        stage.Tweens.To(() => v3, v => v3 = v, new Vector3(3, 5, -1), 1f).SetEase(Ease.Linear);
        stage.Tweens.To(() => color, v => color = v, new Color(1, 0.5f, 0.25f, 1), 1f).SetEase(Ease.Linear);
        stage.Step(30);
        TweenAssert.Near(5f, v2.X);
        TweenAssert.Near(5f, v2.Y);
        TweenAssert.Near(new Vector3(2, 3, 0), v3);
        TweenAssert.Near(0.5f, color.R);
        TweenAssert.Near(0.25f, color.G);
        TweenAssert.Near(0.125f, color.B);
        TweenAssert.Near(0.5f, color.A);
        stage.Step(30);
        Assert.Equal(new Vector2(10, 0), v2);
        Assert.Equal(new Vector3(3, 5, -1), v3);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), color);
    }

    [Fact]
    public void FromSetsTheStatedStartAtOnce()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn(position: new Vector3(7, 7, 7));
        t.LocalMoveTo(new Vector3(0, 10, 0), 1f, Ease.Linear).From(new Vector3(0, 0, 0));
        // No frame has run yet: From itself moves the object from (7, 7, 7) to the given start.
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        stage.Step(30);
        TweenAssert.Near(new Vector3(0, 5, 0), t.LocalPosition);
    }

    [Fact]
    public void FromOfTheWrongKindIsRefused()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var move = t.MoveTo(Vector3.One, 1f);
        Assert.Throws<InvalidOperationException>(() => move.From(2f));
        // RotateTo takes a Vector3 target, yet a Vector3 start is refused, so the type of the
        // target does not tell which start a tween accepts.
        Assert.Throws<InvalidOperationException>(() => t.RotateTo(Vector3.One, 1f).From(Vector3.Zero));
    }

    [Fact]
    public void NullGettersOrSettersAreRefused()
    {
        using var stage = new TweenStage();
        // The 1f end value settles the value type, as a null getter and a lambda that ignores its
        // argument carry none. The exception comes from the call itself; no step is needed.
        Assert.Throws<ArgumentNullException>(() => stage.Tweens.To(null!, _ => { }, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => stage.Tweens.To(() => 1f, null!, 1f, 1f));
    }
}
