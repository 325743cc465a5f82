using Game.Tests.Support;

namespace Game.Tests.Minigames.Game4;

/// <summary>Marbles as --game marbles runs it, played headless by the built-in player: rounds follow each other
/// through the result scene, most are won, some are lost, and nothing goes wrong on the way.</summary>
public class MarblesAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinAndLoseRoundsWithoutErrors()
    {
        var run = AutoplayRun.Play("marbles", seed: 7);
        run.AssertNoErrors();
        Assert.True(run.Wins >= 3, $"{run.Wins} rounds won");
        Assert.True(run.Wins > run.Losses, $"{run.Wins} wins against {run.Losses} losses");
        Assert.True(run.Losses >= 1 && run.Revives >= 1, $"{run.Losses} losses, {run.Revives} revived: the losing path ran");
    }
}
