using System.Globalization;
using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Minigames.Game1;

/// <summary>The game as shipped, run headless by the built-in player: rounds of red light, green light follow each
/// other through the result scene, mostly won, and nothing goes wrong on the way.</summary>
public class RedLightAutoplayRunTests
{
    private static readonly Regex s_roundLine = new(@"round (\d+) result=(\w+) seconds_left=([\d.]+) bots_finished=(\d+) bots_shot=(\d+) bots_total=(\d+)");

    // The tuning targets, read back from the round lines of a seeded run of the shipped scene: a steady runner
    // finishes with 10 to 30 s left on a normal round, and the crowd races with it (3 or more bots over the line on
    // average). The first round of an installation is the gentler first play and is left out.
    [Fact]
    public void AutoplayedRoundsFinishWithTimeToSpareAndBotsOverTheLine()
    {
        var run = AutoplayRun.Play("redlight", seed: 5, frames: 40000);
        var rounds = run.Lines.Select(l => s_roundLine.Match(l))
            .Where(m => m.Success && m.Groups[1].Value != "1")
            .Select(m => (Win: m.Groups[2].Value == "win", Left: float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), Finished: int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture)))
            .ToList();
        Assert.True(rounds.Count >= 8, $"{rounds.Count} normal rounds logged");
        var wins = rounds.Where(r => r.Win).ToList();
        int inRange = wins.Count(r => r.Left is >= 10f and <= 30f);
        Assert.True(inRange * 3 >= wins.Count * 2, $"seconds left per win: {string.Join(", ", wins.Select(r => r.Left))}");
        double finished = rounds.Average(r => r.Finished);
        Assert.True(finished >= 3, $"bots over the line per round: {string.Join(", ", rounds.Select(r => r.Finished))}");
    }

    [Fact]
    public void TwentyThousandAutoplayedFramesPlaySeveralRoundsThroughTheResultSceneWithoutErrors()
    {
        var run = AutoplayRun.Play("redlight", seed: 11);
        run.AssertNoErrors();
        int continues = run.Lines.Count(l => l.Contains("Autoplay presses Continue", StringComparison.Ordinal));
        Assert.True(run.Wins >= 4, $"{run.Wins} rounds won");
        Assert.True(run.Wins > 2 * run.Losses, $"{run.Wins} wins against {run.Losses} losses");
        // A revived loss goes on playing in the same scene, so it reaches no result screen of its own.
        int rounds = run.Wins + run.Losses - run.Revives;
        Assert.True(run.Revives >= 1, "no loss was revived");
        Assert.True(continues >= rounds - 1, $"{continues} result screens passed for {rounds} rounds");
    }
}
