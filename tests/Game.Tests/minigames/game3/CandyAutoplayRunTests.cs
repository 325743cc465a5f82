using Game.Tests.Support;

namespace Game.Tests.Minigames.Game3;

/// <summary>Candy carving run headless by the built-in player: rounds follow each other through the result scene,
/// mostly won, now and then cracked, and nothing goes wrong on the way.</summary>
public class CandyAutoplayRunTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void TwentyThousandAutoplayedFramesWinMostRoundsAndLoseSome(int seed)
    {
        var run = AutoplayRun.Play("candy", seed);
        run.AssertNoErrors();
        Assert.Empty(run.Warnings);
        Assert.True(run.Wins >= 6, $"{run.Wins} rounds won");
        Assert.True(run.Losses >= 1, "the built-in player never lost");
        Assert.True(run.Wins >= 2 * run.Losses, $"{run.Wins} wins against {run.Losses} losses");
    }
}
