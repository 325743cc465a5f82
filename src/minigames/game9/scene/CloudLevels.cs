namespace Game9;

/// <summary>The level table: each climb is windier than the last, and the last one is higher.</summary>
internal static class CloudLevels
{
    public static GameLevel[] Build() =>
    [
        new GameLevel { Rows = 11, SpeedRange = new Vector2(1.8f, 2.6f), Time = 40f },
        new GameLevel { Rows = 11, SpeedRange = new Vector2(2.2f, 3.2f), Time = 45f },
        new GameLevel { Rows = 11, SpeedRange = new Vector2(2.7f, 3.7f), Time = 50f },
        new GameLevel { Rows = 12, SpeedRange = new Vector2(3.0f, 4.0f), Time = 55f },
    ];
}
