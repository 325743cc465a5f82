using global::App;

namespace Game.Tests.Minigames.Game6;

/// <summary>The runner as shipped, run headless by the built-in player: rounds follow each other through the result
/// scene, most of them won, and nothing goes wrong on the way.</summary>
public class RunnerAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesPlaySeveralRunnerRoundsWithoutErrors()
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-runner-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "--game", "runner", "--frames", "20000", "--seed", "3", "--data-dir", folder]);
            int exit;
            using (var session = GameSession.Open(options)) exit = HeadlessRunner.Run(session);
            Assert.Equal(0, exit);

            var lines = File.ReadAllLines(Path.Combine(folder, "game.log"));
            var errors = lines.Where(l => l.Contains("[ERROR]", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, "error lines:\n" + string.Join('\n', errors));
            Assert.DoesNotContain(lines, l => l.Contains("pool is too small", StringComparison.Ordinal));
            int wins = lines.Count(l => l.EndsWith("Game Win", StringComparison.Ordinal));
            int losses = lines.Count(l => l.EndsWith("Game Over", StringComparison.Ordinal));
            Assert.True(wins >= 3, $"{wins} rounds won");
            Assert.True(wins > losses, $"{wins} wins against {losses} losses");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
