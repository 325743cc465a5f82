namespace Game.MiniGames;

/// <summary>How a record's figure reads: seconds with a tenth, a whole count, or a percentage.</summary>
public enum MetricFormat
{
    Count,
    Seconds,
    Percent,
}
