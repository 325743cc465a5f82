using Game.MiniGames;
using Game.Scenes;

namespace App;

/// <summary>Every mini-game that ships, in the order of the day: the one place that names them.</summary>
public static class ShippedMiniGames
{
    public static IReadOnlyList<IMiniGame> All { get; } =
    [
        new Game1.RedLightMiniGame(),
        new Game2.GlassBridgeMiniGame(),
        new Game3.CandyMiniGame(),
        new Game4.MarblesMiniGame(),
        new Game5.TugOfWarMiniGame(),
        new Game6.RunnerMiniGame(),
        new Game7.HammerMiniGame(),
        new Game8.ShapeBridgeMiniGame(),
        new Game9.CloudMiniGame(),
    ];

    /// <summary>The shipped day: each mini-game once, in order.</summary>
    public static GameCatalog Day { get; } = GameCatalog.Day(All);

    /// <summary>The shipped mini-game with this key, or null.</summary>
    public static IMiniGame? Find(string key) => GameCatalog.Find(All, key);

    /// <summary>The keys of every shipped mini-game, in order.</summary>
    public static IEnumerable<string> Keys()
    {
        foreach (var game in All) yield return game.Key;
    }
}
