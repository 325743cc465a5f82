using System.Numerics;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The force a release throws with: the success force anywhere in the window (its ends included), the bar's
/// force outside it, with the band around 1000 (850 to 1150) pushed out to 800 and 1200.</summary>
public class ThrowForceTests
{
    private const float Success = 1234f;
    // Power 0 is force 0, power 1 is 2000: force = 2000 × level.
    private static readonly Vector2 s_range = new(0f, 2000f);
    private static readonly Vector2 s_window = new(0.8f, 0.9f);

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.9f)]
    [InlineData(0.85f)]
    public void AReleaseInTheWindowThrowsTheSuccessForce(float level)
        => Assert.Equal(Success, PlayerControl.ForceFor(level, s_window, Success, s_range));

    [Theory]
    [InlineData(0.525f, 1200f)]
    [InlineData(0.475f, 800f)]
    [InlineData(0.5f, 1000f)]
    [InlineData(0.55f, 1200f)]
    [InlineData(0.45f, 800f)]
    [InlineData(0.575f, 1150f)]
    [InlineData(0.425f, 850f)]
    [InlineData(0.3f, 600f)]
    [InlineData(0.95f, 1900f)]
    public void OutsideTheWindowTheBarsForceIsThrownWithTheBandAround1000PushedAway(float level, float expected)
        => Assert.Equal(expected, PlayerControl.ForceFor(level, s_window, Success, s_range), 2);

    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(1.01f, 2000f)]
    public void ALevelThatOvershotTheBarReadsAsItsEnd(float level, float expected)
        => Assert.Equal(expected, PlayerControl.ForceFor(level, new Vector2(0.4f, 0.5f), Success, s_range), 2);
}
