namespace Game4;

/// <summary>One row of the marbles level table.</summary>
public sealed record GameLevel
{
    /// <summary>Kept with the row; the throws per round come from <see cref="PlayerControl._totalBall"/>.</summary>
    public int PlayerBall { get; init; }
    /// <summary>Enemy marbles laid out when the level starts.</summary>
    public int EnemyBall { get; init; }
    /// <summary>How many of those start inside the hole.</summary>
    public int EnemyBallInGoal { get; init; }
}
