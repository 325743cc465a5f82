/// <summary>Which mini-game a controller is.</summary>
public enum MINIGAME
{
    NONE = 0,
    RED_GREEN = 1,
    DEATH_BRIDGE = 2,
    CANDY = 3,
    MARBLES = 4,
    TUG_OF_WAR = 5,
    RUNNER = 6,
    HAMMER = 7,
    SHAPE_BRIDGE = 8,
    CLOUDS = 9,
}
