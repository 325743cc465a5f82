using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>The README lists what the game itself says: every shipped mini-game's key and each of its controls,
/// with its mouse, keys and gamepad input, so the two cannot drift apart.</summary>
public class ReadmeControlsTests
{
    private static string Readme()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(dir.FullName, "ArcadeTrials.slnx"))) return File.ReadAllText(path);
        }
        throw new InvalidOperationException("the repository's README.md was not found above the test binaries");
    }

    [Fact]
    public void EveryControlOfEveryShippedMiniGameHasItsRowInTheReadme()
    {
        string readme = Readme();
        foreach (var game in global::App.ShippedMiniGames.All)
        {
            Assert.NotEmpty(game.Controls);
            foreach (var control in game.Controls)
            {
                string row = $"| {control.Action} | {control.Mouse} | {control.Keys} | {control.Gamepad} |";
                Assert.True(readme.Contains($"| `{game.Key}` |", StringComparison.Ordinal) && readme.Contains(row, StringComparison.Ordinal),
                    $"README has no row for {game.Key}: {row}");
            }
        }
    }
}
