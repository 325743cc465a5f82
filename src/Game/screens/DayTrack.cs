namespace Game.Screens;

/// <summary>The 8-day cycle over the count of won or skipped rounds (the preference "level").</summary>
public static class DayTrack
{
    public const int Days = 8;

    /// <summary>The day, 1 to 8, that the round about to be played belongs to.</summary>
    public static int ComingDay(int countedRounds) => DayOf((long)countedRounds + 1);

    /// <summary>The day, 1 to 8, of the round that was just won (the count already includes it).</summary>
    public static int WonDay(int countedRounds) => DayOf(countedRounds);

    /// <summary>The index, 0 to 7, of the day that was just lost (a loss is not counted).</summary>
    public static int LostDayIndex(int countedRounds) => (int)Wrap(countedRounds);

    private static int DayOf(long count)
    {
        long d = Wrap(count);
        return d == 0 ? Days : (int)d;
    }

    // A damaged store may hold a negative count; keep the day in range anyway.
    private static long Wrap(long count) => ((count % Days) + Days) % Days;
}
