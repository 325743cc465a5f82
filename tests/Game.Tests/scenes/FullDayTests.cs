using Game.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped day, whatever the catalog holds: each mini-game once, in the order of the places its
/// descriptors declare, and a fresh installation that plays them in turn and starts the next day after the last.</summary>
public class FullDayTests
{
    [Fact]
    public void TheShippedDayHoldsEveryMiniGameOnceInTheOrderOfTheirPlaces()
    {
        var games = global::App.ShippedMiniGames.All;
        Assert.True(games.Count > 1, "a day of several mini-games");
        var day = global::App.ShippedMiniGames.Day.Rounds;
        Assert.Equal(games.OrderBy(g => g.PlaceInDay).Select(g => g.Key), day.Select(g => g.Key));
        Assert.Equal(games.Count, day.Select(g => g.Key).Distinct().Count());
        Assert.Equal(Enumerable.Range(1, games.Count), day.Select(g => g.PlaceInDay));
    }

    [Fact]
    public void AFreshInstallationPlaysTheDayInOrderAndTheDayAdvancesAfterTheLast()
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, Autoplay = true, InstantAdverts = true };
        using var game = new GameTestWorld(global::App.ShippedMiniGames.Day, options: options);
        var day = global::App.ShippedMiniGames.Day.Rounds;
        var store = () => DataManager.I!.GameData;
        for (int i = 0; i < day.Count; i++)
        {
            string key = day[i].Key;
            game.RunUntil(() => game.ActiveSceneName == key && GameMaster.I is { TypeStateGame: TypeStateGame.Playing }, $"round {i} ({key}) in play", 90f);
            Assert.Equal(i, store().Round);
            Assert.Equal(0, store().Level);
            // Each round is won outright: this checks the day, not the mini-games' players.
            GameMaster.I!.GameWin();
            game.RunUntil(() => game.ActiveSceneName == ResultScene.Name, $"the result after {key}", 60f);
        }
        game.RunUntil(() => game.ActiveSceneName == day[0].Key, "the next day starts with the first mini-game", 60f);
        Assert.Equal(1, store().Level);
        Assert.Equal(0, store().Round);
        Assert.Equal(day.Count, game.World.Preferences.GetInt(PrefKey.Level, 0));
        var played = game.Lines.Lines
            .Select(l => l.Split("] Scene ", 2))
            .Where(p => p.Length == 2 && p[1].EndsWith(" is active", StringComparison.Ordinal))
            .Select(p => p[1][..^" is active".Length])
            .Where(name => day.Any(g => g.Key == name))
            .ToList();
        Assert.Equal([.. day.Select(g => g.Key), day[0].Key], played);
        Assert.DoesNotContain(game.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal));
    }
}
