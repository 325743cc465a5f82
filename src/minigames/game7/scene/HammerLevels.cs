namespace Game7;

/// <summary>The level table: each level asks for more hits with holes that come back sooner. The board is listed
/// far row first, left to right; the rhythms are spread so that neighbours rarely open together.</summary>
internal static class HammerLevels
{
    public static GameLevel[] Build() =>
    [
        new GameLevel { Time = 20f, Goal = 30, TimeIntervalHoles = [3.4f, 4.8f, 4.0f, 5.2f, 3.0f, 4.4f, 3.7f, 5.4f, 4.1f] },
        new GameLevel { Time = 20f, Goal = 32, TimeIntervalHoles = [2.9f, 4.1f, 3.4f, 4.5f, 2.5f, 3.8f, 3.1f, 4.7f, 3.5f] },
        new GameLevel { Time = 20f, Goal = 33, TimeIntervalHoles = [2.4f, 3.5f, 2.9f, 3.8f, 2.1f, 3.2f, 2.6f, 4.0f, 3.0f] },
        new GameLevel { Time = 20f, Goal = 34, TimeIntervalHoles = [2.1f, 3.0f, 2.5f, 3.3f, 1.8f, 2.8f, 2.3f, 3.5f, 2.6f] },
    ];
}
