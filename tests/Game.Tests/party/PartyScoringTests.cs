/*
 * Checks the party's scoring rules as plain calculations, with no world or input. A round goes
 * from scores to places and then to points, and the final table goes from totals to places and
 * then to a podium order. Tied players share the better place and the places after them are
 * skipped, in both steps.
 */
using Game.MiniGames;
using Game.Party;

namespace Game.Tests.Party;

public class PartyScoringTests
{
    /// <summary>
    /// The reading function returns a constant because the figures are supplied in the TurnScore
    /// values; what counts here is the direction of the comparison.
    /// </summary>
    private static readonly RecordMetric s_seconds = new("time", HigherIsBetter: false, MetricFormat.Seconds, static _ => 0f);
    private static readonly RecordMetric s_count = new("pieces", HigherIsBetter: true, MetricFormat.Count, static _ => 0f);

    /// <summary>
    /// Each row gives the reason, the metric, the scores by seat, and then the expected places and
    /// points by the same seats. A null figure means the turn produced nothing to compare.
    /// </summary>
    public static TheoryData<string, RecordMetric, TurnScore[], int[], int[]> Rounds => new()
    {
        { "a win ranks before any loss, whatever the figures", s_seconds, [new(false, 1f), new(true, 40f), new(false, 2f)], [2, 1, 3], [2, 3, 1] },
        { "among wins the lower time is better", s_seconds, [new(true, 20f), new(true, 12.5f), new(true, 30f), new(true, 25f)], [2, 1, 4, 3], [2, 3, 0, 1] },
        { "among wins the higher count is better", s_count, [new(true, 3f), new(true, 9f)], [2, 1], [2, 3] },
        { "two tied firsts get 3 each and the next is third", s_seconds, [new(true, 10f), new(true, 10f), new(false, 5f), new(false, 9f)], [1, 1, 3, 4], [3, 3, 1, 0] },
        { "a tie for second shares second's points", s_count, [new(true, 9f), new(true, 4f), new(true, 4f), new(false, 1f)], [1, 2, 2, 4], [3, 2, 2, 0] },
        { "a loss with a figure ranks before one without", s_seconds, [new(false, null), new(false, 7f), new(false, null)], [2, 1, 2], [2, 3, 2] },
        { "everyone out with nothing shares first", s_seconds, [new(false, null), new(false, null), new(false, null)], [1, 1, 1], [3, 3, 3] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ARoundRanksByOutcomeThenFigureAndTiesShareTheBestPlace(string why, RecordMetric metric, TurnScore[] scores, int[] places, int[] points)
    {
        var got = PartyScoring.Places(scores, metric);
        Assert.True(places.SequenceEqual(got), why + ": places " + string.Join(",", got));
        Assert.True(points.SequenceEqual(got.Select(PartyScoring.PointsFor)), why + ": points");
    }

    /// <summary>
    /// Totals 6, 6, 2, 8 give places 2, 2, 4, 1: the 8 is first, the sixes share second and third
    /// is skipped. The order then lists seats, not places: 3, 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9, 7 }, new[] { 1, 2, 0 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 6, 6, 2, 8 }, new[] { 3, 0, 1, 2 }, new[] { 2, 2, 4, 1 })]
    [InlineData(new[] { 4, 4, 4 }, new[] { 0, 1, 2 }, new[] { 1, 1, 1 })]
    public void ThePodiumOrderFollowsTheTotalsWithTiesInSeatOrder(int[] totals, int[] order, int[] places)
    {
        var standing = PartyScoring.Standing(totals);
        Assert.Equal(places, standing);
        // Order works from the places, not the totals, so it depends on Standing having run first.
        Assert.Equal(order, PartyScoring.Order(standing));
    }
}
