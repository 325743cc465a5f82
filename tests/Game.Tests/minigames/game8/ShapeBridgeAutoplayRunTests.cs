using Game.Tests.Support;

namespace Game.Tests.Minigames.Game8;

/// <summary>The shape bridge alone, played headless by the built-in player through the result scene.</summary>
public class ShapeBridgeAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinMostRoundsWithARevivedLossAndNoErrors()
        => AutoplayRun.Play("shapebridge", seed: 7).AssertPlaysLikeADecentPlayer();
}
