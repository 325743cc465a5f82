using Game.Tests.Support;

namespace Game.Tests.Minigames.Game2;

/// <summary>The glass bridge alone, played headless by the built-in player through the result scene.</summary>
public class GlassBridgeAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinMostRoundsWithARevivedLossAndNoErrors()
        => AutoplayRun.Play("glassbridge", seed: 5).AssertPlaysLikeADecentPlayer();
}
