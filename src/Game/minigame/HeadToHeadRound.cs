namespace Game.MiniGames;

/// <summary>A round played by several players at once, registered as a service while it loads and runs: who plays,
/// and, once the round has decided it, each seat's place (from 1, shared by players the round cannot tell apart),
/// whether they cleared it and the figure of the mini-game's metric (null when none applies).</summary>
public sealed class HeadToHeadRound
{
    public HeadToHeadRound(IReadOnlyList<HeadToHeadSeat> seats)
    {
        Seats = seats;
        Places = new int[seats.Count];
        Won = new bool[seats.Count];
        Figures = new float?[seats.Count];
    }

    public IReadOnlyList<HeadToHeadSeat> Seats { get; }
    public int[] Places { get; }
    public bool[] Won { get; }
    public float?[] Figures { get; }
    public bool IsDecided { get; private set; }

    /// <summary>The round's outcome for <paramref name="seat"/>.</summary>
    public void Set(int seat, int place, bool won, float? figure)
    {
        Places[seat] = place;
        Won[seat] = won;
        Figures[seat] = figure;
    }

    /// <summary>Every seat's outcome is set.</summary>
    public void Decide() => IsDecided = true;
}
