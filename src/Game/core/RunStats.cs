namespace Game.Core;

/// <summary>What this run has played, for <c>--stats</c> and the tests: rounds started, wins and losses as the game
/// master reports them, and whether a round is being played right now (from its start to the load of what follows).</summary>
public sealed class RunStats
{
    /// <summary>This run is the first start of the installation.</summary>
    public bool FirstStart { get; init; }
    public int Rounds { get; private set; }
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public bool InPlay { get; private set; }

    internal void RoundStarted()
    {
        Rounds++;
        InPlay = true;
    }

    internal void Won() => Wins++;

    internal void Lost() => Losses++;

    /// <summary>The round's scene is being replaced (result scene or a reload).</summary>
    internal void LeftPlay() => InPlay = false;
}
