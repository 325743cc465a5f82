using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The rope meter's marker stands where the ribbon is between the two end lines, clamped to the track.</summary>
public class RopeMeterTests
{
    [Theory]
    [InlineData(-4.5f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(2.25f, 0.75f)]
    [InlineData(4.5f, 1f)]
    [InlineData(7f, 1f)]
    public void TheMarkerFollowsTheRope(float z, float along)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        var meter = game.World.FindFirst<RopeMeter>()!;
        game.PlaceRope(z);
        game.Pull._speedMoveDrag = 0f;

        game.Host.StepFrame();

        float expected = meter._range.X + (meter._range.Y - meter._range.X) * along;
        Assert.Equal(expected, meter._marker!.AnchoredPosition.Y, 2);
    }
}
