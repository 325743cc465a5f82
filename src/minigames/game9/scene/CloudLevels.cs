using System.Numerics;

namespace Game9;

/// <summary>The level table: each climb is higher, windier and a little tighter on time.</summary>
internal static class CloudLevels
{
    public static GameLevel[] Build() =>
    [
        new GameLevel { Rows = 6, SpeedRange = new Vector2(1.2f, 2.0f), Time = 40f },
        new GameLevel { Rows = 8, SpeedRange = new Vector2(1.5f, 2.6f), Time = 45f },
        new GameLevel { Rows = 10, SpeedRange = new Vector2(1.9f, 3.2f), Time = 50f },
        new GameLevel { Rows = 12, SpeedRange = new Vector2(2.1f, 3.4f), Time = 55f },
    ];
}
