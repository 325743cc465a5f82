using Engine;

/// <summary>The scenes the game is built from: the result scene (build index 1) and the game scenes (from index 2)
/// in play order; entry ROUND of the day is the current round.</summary>
public sealed record GameCatalog(Action<Scene>? ResultScene, IReadOnlyList<GameSceneEntry> Rounds)
{
    /// <summary>The build index of the first game scene.</summary>
    public const int FirstGameSceneIndex = 2;

    /// <summary>What ships: each screen and mini-game adds its builder here. A day is three rounds of red light, green light:
    /// a revive is offered once per round, and with a one-round day every round after the first of a run would be the "same" round.</summary>
    public static GameCatalog Shipped { get; } = new(global::ResultScene.Build,
    [
        new GameSceneEntry(RedLightScene.Name, RedLightScene.Build),
        new GameSceneEntry(RedLightScene.Name, RedLightScene.Build),
        new GameSceneEntry(RedLightScene.Name, RedLightScene.Build),
    ]);

    /// <summary>The build indices of the rounds, in play order.</summary>
    public int[] GameSceneIds()
    {
        var ids = new int[Rounds.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = FirstGameSceneIndex + i;
        return ids;
    }
}
