using Engine;
using Game1;
using Game2;
using Game3;
using Game4;
using Game5;
using Game6;
using Game7;
using Game8;
using Game9;

namespace Game.Scenes;

/// <summary>The scenes the game is built from: the result scene (build index 1) and the rounds of a day (from index 2)
/// in play order; entry ROUND of the day is the current round.</summary>
public sealed record GameCatalog(Action<Scene>? ResultScene, IReadOnlyList<IMiniGame> Rounds)
{
    /// <summary>The build index of the first game scene.</summary>
    public const int FirstGameSceneIndex = 2;

    /// <summary>Rounds of a day that holds a single mini-game: a revive is offered once per round, and with a one-round
    /// day every round after the first of a run would be the "same" round.</summary>
    public const int SingleGameRounds = 3;

    /// <summary>Every mini-game that ships, in the order of the day.</summary>
    public static IReadOnlyList<IMiniGame> MiniGames { get; } =
    [
        new RedLightMiniGame(),
        new GlassBridgeMiniGame(),
        new CandyMiniGame(),
        new MarblesMiniGame(),
        new TugOfWarMiniGame(),
        new RunnerMiniGame(),
        new HammerMiniGame(),
        new ShapeBridgeMiniGame(),
        new CloudMiniGame(),
    ];

    /// <summary>The shipped day: each mini-game once, in order (a lone mini-game plays its three rounds).</summary>
    public static GameCatalog Shipped { get; } = MiniGames.Count == 1 ? ForGame(MiniGames[0]) : new(Game.Scenes.ResultScene.Build, MiniGames);

    /// <summary>A day of one mini-game only, for practice, tests and screenshots.</summary>
    public static GameCatalog ForGame(IMiniGame game)
    {
        var rounds = new IMiniGame[SingleGameRounds];
        Array.Fill(rounds, game);
        return new GameCatalog(Game.Scenes.ResultScene.Build, rounds);
    }

    /// <summary>The shipped mini-game with this key, or null.</summary>
    public static IMiniGame? Find(string key)
    {
        foreach (var game in MiniGames)
            if (game.Key == key) return game;
        return null;
    }

    /// <summary>The keys of every shipped mini-game, in order.</summary>
    public static IEnumerable<string> Keys()
    {
        foreach (var game in MiniGames) yield return game.Key;
    }

    /// <summary>The build indices of the rounds, in play order.</summary>
    public int[] GameSceneIds()
    {
        var ids = new int[Rounds.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = FirstGameSceneIndex + i;
        return ids;
    }
}
