using global::App;

namespace Game.Tests.Minigames.Game1;

/// <summary>The game as shipped, run headless by the built-in player: rounds of red light, green light follow each
/// other through the result scene, mostly won, and nothing goes wrong on the way.</summary>
public class RedLightAutoplayRunTests
{
    // The tuning targets, read back from the round lines of a seeded run of the shipped scene: a steady runner
    // finishes with 10 to 30 s left on a normal round, and the crowd races with it (3 or more bots over the line on
    // average). The first round of an installation is the gentler first play and is left out.
    [Fact]
    public void AutoplayedRoundsFinishWithTimeToSpareAndBotsOverTheLine()
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-tuning-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--game", "redlight", "--headless", "--autoplay", "--frames", "40000", "--seed", "5", "--data-dir", folder]);
            using (var session = GameSession.Open(options)) HeadlessRunner.Run(session);

            var rounds = File.ReadAllLines(Path.Combine(folder, "game.log"))
                .Select(l => System.Text.RegularExpressions.Regex.Match(l, @"round (\d+) result=(\w+) seconds_left=([\d.]+) bots_finished=(\d+) bots_shot=(\d+) bots_total=(\d+)"))
                .Where(m => m.Success && m.Groups[1].Value != "1")
                .Select(m => (Win: m.Groups[2].Value == "win", Left: float.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture), Finished: int.Parse(m.Groups[4].Value)))
                .ToList();
            Assert.True(rounds.Count >= 8, $"{rounds.Count} normal rounds logged");
            var wins = rounds.Where(r => r.Win).ToList();
            int inRange = wins.Count(r => r.Left is >= 10f and <= 30f);
            Assert.True(inRange * 3 >= wins.Count * 2, $"seconds left per win: {string.Join(", ", wins.Select(r => r.Left))}");
            double finished = rounds.Average(r => r.Finished);
            Assert.True(finished >= 3, $"bots over the line per round: {string.Join(", ", rounds.Select(r => r.Finished))}");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TwentyThousandAutoplayedFramesPlaySeveralRoundsThroughTheResultSceneWithoutErrors()
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--game", "redlight", "--headless", "--autoplay", "--frames", "20000", "--seed", "11", "--data-dir", folder]);
            int exit;
            using (var session = GameSession.Open(options)) exit = HeadlessRunner.Run(session);
            Assert.Equal(0, exit);

            var lines = File.ReadAllLines(Path.Combine(folder, "game.log"));
            var errors = lines.Where(l => l.Contains("[ERROR]", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, "error lines:\n" + string.Join('\n', errors));
            int wins = lines.Count(l => l.EndsWith("Game Win", StringComparison.Ordinal));
            int losses = lines.Count(l => l.EndsWith("Game Over", StringComparison.Ordinal));
            int revives = lines.Count(l => l.EndsWith("Revive", StringComparison.Ordinal));
            int continues = lines.Count(l => l.Contains("Autoplay presses Continue", StringComparison.Ordinal));
            Assert.True(wins >= 4, $"{wins} rounds won");
            Assert.True(wins > 2 * losses, $"{wins} wins against {losses} losses");
            // A revived loss goes on playing in the same scene, so it reaches no result screen of its own.
            int rounds = wins + losses - revives;
            Assert.True(revives >= 1, "no loss was revived");
            Assert.True(continues >= rounds - 1, $"{continues} result screens passed for {rounds} rounds");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
