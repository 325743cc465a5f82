namespace Game.Core;

/// <summary>Places from a ranking rule: each entry's place is one more than the number ranked ahead of it, so entries
/// the rule cannot tell apart share the best place and the next entry's place counts them all (two firsts, then a
/// third).</summary>
public static class Placing
{
    /// <param name="count">How many entries there are.</param>
    /// <param name="isAhead">Whether the entry of the first index ranks ahead of that of the second.</param>
    public static int[] Places(int count, Func<int, int, bool> isAhead)
    {
        var places = new int[count];
        for (int i = 0; i < count; i++)
        {
            int ahead = 0;
            for (int j = 0; j < count; j++)
                if (isAhead(j, i)) ahead++;
            places[i] = ahead + 1;
        }
        return places;
    }
}
