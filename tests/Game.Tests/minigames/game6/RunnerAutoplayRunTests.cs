using Game.Tests.Support;

namespace Game.Tests.Minigames.Game6;

/// <summary>The runner as shipped, run headless by the built-in player: rounds follow each other through the result
/// scene, most of them won, and nothing goes wrong on the way.</summary>
public class RunnerAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesPlaySeveralRunnerRoundsWithoutErrors()
    {
        var run = AutoplayRun.Play("runner", seed: 3);
        run.AssertNoErrors();
        Assert.DoesNotContain(run.Lines, l => l.Contains("pool is too small", StringComparison.Ordinal));
        Assert.True(run.Wins >= 3, $"{run.Wins} rounds won");
        Assert.True(run.Wins > run.Losses, $"{run.Wins} wins against {run.Losses} losses");
    }
}
