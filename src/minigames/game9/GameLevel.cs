namespace Game9;

/// <summary>One row of the level table: how high the climb goes, how fast its clouds drift and how long it may take.</summary>
public sealed class GameLevel
{
    /// <summary>Rows of clouds above the start cloud; landing on the last one wins.</summary>
    public int Rows = 6;
    /// <summary>Lowest and highest drift speed, handed to the clouds before they draw theirs.</summary>
    public Vector2 SpeedRange = new(1f, 2f);
    /// <summary>Seconds allowed for the climb.</summary>
    public float Time = 40f;
}
