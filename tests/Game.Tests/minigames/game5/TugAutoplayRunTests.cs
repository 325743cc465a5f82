using global::App;

namespace Game.Tests.Minigames.Game5;

/// <summary>Tug of war run headless by the built-in player: rounds follow each other through the result scene, most
/// are won, a tired round is lost now and then (and revived), and nothing goes wrong on the way.</summary>
public class TugAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinMostRoundsAndLoseSomeWithoutErrors()
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-tug-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "--game", "tugofwar", "--frames", "20000", "--seed", "8", "--data-dir", folder]);
            int exit;
            using (var session = GameSession.Open(options)) exit = HeadlessRunner.Run(session);
            Assert.Equal(0, exit);

            var lines = File.ReadAllLines(Path.Combine(folder, "game.log"));
            var errors = lines.Where(l => l.Contains("[ERROR]", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, "error lines:\n" + string.Join('\n', errors));
            int wins = lines.Count(l => l.EndsWith("Game Win", StringComparison.Ordinal));
            int losses = lines.Count(l => l.EndsWith("Game Over", StringComparison.Ordinal));
            int revives = lines.Count(l => l.EndsWith("Revive", StringComparison.Ordinal));
            Assert.True(wins >= 3, $"{wins} rounds won");
            Assert.True(wins > 2 * losses, $"{wins} wins against {losses} losses");
            Assert.True(losses >= 1, "no round was lost");
            Assert.True(revives >= 1, "no loss was revived");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
