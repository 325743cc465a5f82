using global::App;

namespace Game.Tests.Minigames.Game1;

/// <summary>The game as shipped, run headless by the built-in player: rounds of red light, green light follow each
/// other through the result scene, mostly won, and nothing goes wrong on the way.</summary>
public class RedLightAutoplayRunTests
{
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
