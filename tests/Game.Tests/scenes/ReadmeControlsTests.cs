using Game.MiniGames;

namespace Game.Tests.Scenes;

/// <summary>Each mini-game's README lists what the game itself says: each of its controls, with its mouse, keys and
/// gamepad input, so the two cannot drift apart.</summary>
public class ReadmeControlsTests
{
    private static string ReadmeOf(IMiniGame game)
        => File.ReadAllText(Path.Combine(Support.Repository.Root, "src", "minigames", game.GetType().Assembly.GetName().Name!.ToLowerInvariant(), "README.md"));

    [Fact]
    public void EveryControlOfEveryShippedMiniGameHasItsRowInItsReadme()
    {
        foreach (var game in global::App.ShippedMiniGames.All)
        {
            string readme = ReadmeOf(game);
            Assert.NotEmpty(game.Controls);
            foreach (var control in game.Controls)
            {
                string row = $"| {control.Action} | {control.Mouse} | {control.Keys} | {control.Gamepad} |";
                Assert.True(readme.Contains(row, StringComparison.Ordinal), $"{game.Key}'s README has no row {row}");
            }
        }
    }
}
