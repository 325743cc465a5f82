using Engine;
using Game.MiniGames;

namespace Game.Scenes;

/// <summary>The scenes the game is built from: the result scene (build index 1) and the rounds of a day (from index 2)
/// in play order; entry ROUND of the day is the current round. The executable composes the mini-games; the kit only
/// ever sees them through their descriptors.</summary>
public sealed record GameCatalog(Action<Scene>? ResultScene, IReadOnlyList<IMiniGame> Rounds)
{
    /// <summary>The build index of the first game scene.</summary>
    public const int FirstGameSceneIndex = 2;

    /// <summary>Rounds of a day that holds a single mini-game: a revive is offered once per round, and with a one-round
    /// day every round after the first of a run would be the "same" round.</summary>
    public const int SingleGameRounds = 3;

    /// <summary>A day of these mini-games, each once, in the order of their places in the day (a lone mini-game plays
    /// its three rounds).</summary>
    public static GameCatalog Day(IReadOnlyList<IMiniGame> games)
    {
        if (games.Count == 1) return ForGame(games[0]);
        var day = new IMiniGame[games.Count];
        for (int i = 0; i < day.Length; i++)
        {
            // Insertion keeps games that claim the same place in the order they were given.
            int at = i;
            while (at > 0 && day[at - 1].PlaceInDay > games[i].PlaceInDay) { day[at] = day[at - 1]; at--; }
            day[at] = games[i];
        }
        return new GameCatalog(Game.Scenes.ResultScene.Build, day);
    }

    /// <summary>A day of one mini-game only, for practice, tests and screenshots.</summary>
    public static GameCatalog ForGame(IMiniGame game)
    {
        var rounds = new IMiniGame[SingleGameRounds];
        Array.Fill(rounds, game);
        return new GameCatalog(Game.Scenes.ResultScene.Build, rounds);
    }

    /// <summary>The mini-game of the list with this key, or null.</summary>
    public static IMiniGame? Find(IReadOnlyList<IMiniGame> games, string key)
    {
        foreach (var game in games)
            if (game.Key == key) return game;
        return null;
    }

    /// <summary>The build indices of the rounds, in play order.</summary>
    public int[] GameSceneIds()
    {
        var ids = new int[Rounds.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = FirstGameSceneIndex + i;
        return ids;
    }
}
