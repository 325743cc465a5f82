using Game.Tests.Support;

namespace Game.Tests.Minigames.Game5;

/// <summary>Tug of war run headless by the built-in player: rounds follow each other through the result scene, most
/// are won, a tired round is lost now and then (and revived), and nothing goes wrong on the way.</summary>
public class TugAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinMostRoundsAndLoseSomeWithoutErrors()
    {
        // A seed whose run meets tired rounds, so the lose and revive paths are played too.
        var run = AutoplayRun.Play("tugofwar", seed: 2);
        run.AssertNoErrors();
        Assert.True(run.Wins >= 3, $"{run.Wins} rounds won");
        Assert.True(run.Wins > 2 * run.Losses, $"{run.Wins} wins against {run.Losses} losses");
        Assert.True(run.Losses >= 1, "no round was lost");
        Assert.True(run.Revives >= 1, "no loss was revived");
    }
}
