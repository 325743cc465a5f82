using System.Globalization;
using Game.Core;

namespace Game.MiniGames;

/// <summary>What a mini-game's records measure: the figure a finished round scored, read from its controller, whether a
/// higher figure is the better one, and how the figure reads on screen.</summary>
public sealed record RecordMetric(string Name, bool HigherIsBetter, MetricFormat Format, Func<GamePlayControl, float> Read)
{
    /// <summary>Whether <paramref name="figure"/> beats <paramref name="best"/>.</summary>
    public bool Beats(float figure, float best) => HigherIsBetter ? figure > best : figure < best;

    /// <summary>The figure as the records show it.</summary>
    public string Show(float figure) => Format switch
    {
        MetricFormat.Seconds => figure.ToString("0.0", CultureInfo.InvariantCulture) + " s",
        MetricFormat.Percent => MathF.Round(figure).ToString(CultureInfo.InvariantCulture) + "%",
        _ => MathF.Round(figure).ToString(CultureInfo.InvariantCulture),
    };
}
