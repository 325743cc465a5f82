using Game.Core;
using Game.MiniGames;

namespace Game.Party;

/// <summary>Ranks a round and the party. A win ranks before a loss, then the better figure of the mini-game's metric; a
/// turn without a figure comes after those with one. Players who cannot be told apart share a place, and each of them
/// gets the points of that place, the best one they share (two firsts get 3 each, and the next player is third).</summary>
public static class PartyScoring
{
    /// <summary>Points of the first, second and third place; fourth gets none.</summary>
    public static readonly int[] PlacePoints = [3, 2, 1];

    public static int PointsFor(int place) => place >= 1 && place <= PlacePoints.Length ? PlacePoints[place - 1] : 0;

    /// <summary>The place of each score, from 1, in the order given (equal scores share the best place).</summary>
    public static int[] Places(IReadOnlyList<TurnScore> scores, RecordMetric metric)
        => Placing.Places(scores.Count, (a, b) => Compare(scores[a], scores[b], metric) < 0);

    /// <summary>Places of the party by points (more is better), ties shared.</summary>
    public static int[] Standing(IReadOnlyList<int> totals) => Placing.Places(totals.Count, (a, b) => totals[a] > totals[b]);

    /// <summary>Indices ordered by place, ties kept in the order given.</summary>
    public static int[] Order(int[] places)
    {
        var order = new int[places.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Insertion keeps equal places in seat order.
        for (int i = 1; i < order.Length; i++)
        {
            int at = i, item = order[i];
            while (at > 0 && places[order[at - 1]] > places[item]) { order[at] = order[at - 1]; at--; }
            order[at] = item;
        }
        return order;
    }

    /// <summary>Negative when <paramref name="a"/> ranks before <paramref name="b"/>, 0 when they share a place.</summary>
    public static int Compare(TurnScore a, TurnScore b, RecordMetric metric)
    {
        if (a.Won != b.Won) return a.Won ? -1 : 1;
        bool hasA = a.Figure is float fa && float.IsFinite(fa), hasB = b.Figure is float fb && float.IsFinite(fb);
        if (hasA != hasB) return hasA ? -1 : 1;
        if (!hasA) return 0;
        float x = a.Figure!.Value, y = b.Figure!.Value;
        if (x == y) return 0;
        return metric.Beats(x, y) ? -1 : 1;
    }
}
