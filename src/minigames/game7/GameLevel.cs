namespace Game7;

/// <summary>One row of the level table.</summary>
public sealed class GameLevel
{
    /// <summary>Seconds allowed.</summary>
    public float Time;
    /// <summary>Hits needed to win.</summary>
    public int Goal;
    /// <summary>For hole i of the board, the seconds it stays closed between two openings.</summary>
    public float[] TimeIntervalHoles = [];
}
