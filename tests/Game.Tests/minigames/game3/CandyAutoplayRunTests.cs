using global::App;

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
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-candy-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "--game", "candy", "--frames", "20000", "--seed", seed.ToString(), "--data-dir", folder]);
            int exit;
            using (var session = GameSession.Open(options)) exit = HeadlessRunner.Run(session);
            Assert.Equal(0, exit);

            var lines = File.ReadAllLines(Path.Combine(folder, "game.log"));
            var errors = lines.Where(l => l.Contains("[ERROR]", StringComparison.Ordinal) || l.Contains("[WARN", StringComparison.Ordinal)).ToList();
            Assert.True(errors.Count == 0, "error or warning lines:\n" + string.Join('\n', errors));
            int wins = lines.Count(l => l.EndsWith("Game Win", StringComparison.Ordinal));
            int losses = lines.Count(l => l.EndsWith("Game Over", StringComparison.Ordinal));
            Assert.True(wins >= 6, $"{wins} rounds won");
            Assert.True(losses >= 1, "the built-in player never lost");
            Assert.True(wins >= 2 * losses, $"{wins} wins against {losses} losses");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
