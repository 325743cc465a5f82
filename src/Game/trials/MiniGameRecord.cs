namespace Game.Trials;

/// <summary>One mini-game's records, over day rounds and practice rounds alike.</summary>
public sealed class MiniGameRecord
{
    /// <summary>Its round has been started in this installation, so its card stays open.</summary>
    public bool Reached { get; set; }
    public int Played { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    /// <summary>Wins in a row up to the last round.</summary>
    public int Run { get; set; }
    public int LongestRun { get; set; }
    /// <summary>The best figure of a won round played without an assist.</summary>
    public RecordBest? Best { get; set; }
    /// <summary>The best of won rounds played with an assist, kept apart so an assist never beats a plain best.</summary>
    public RecordBest? AssistedBest { get; set; }
}
