using global::App;

namespace Game.Tests.Minigames.Game4;

/// <summary>Marbles as --game marbles runs it, played headless by the built-in player: rounds follow each other
/// through the result scene, most are won, some are lost, and nothing goes wrong on the way.</summary>
public class MarblesAutoplayRunTests
{
    [Fact]
    public void TwentyThousandAutoplayedFramesWinAndLoseRoundsWithoutErrors()
    {
        string folder = Path.Combine(Path.GetTempPath(), "arcade-trials-marbles-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--game", "marbles", "--headless", "--autoplay", "--frames", "20000", "--seed", "7", "--data-dir", folder]);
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
            Assert.True(wins > losses, $"{wins} wins against {losses} losses");
            Assert.True(losses >= 1 && revives >= 1, $"{losses} losses, {revives} revived: the losing path ran");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
