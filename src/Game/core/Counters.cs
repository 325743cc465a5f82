/// <summary>Stored counters are changed as "old + n" by their callers; these catch a step that wrapped round the range
/// and hold the value at the end it passed instead.</summary>
internal static class Counters
{
    public static long Saturate(long old, long value, out bool cut)
    {
        Int128 step = (Int128)value - old;
        cut = step < long.MinValue || step > long.MaxValue;
        if (!cut) return value;
        return step < 0 ? long.MaxValue : long.MinValue;
    }

    public static int Saturate(int old, int value, out bool cut)
    {
        long step = (long)value - old;
        cut = step < int.MinValue || step > int.MaxValue;
        if (!cut) return value;
        return step < 0 ? int.MaxValue : int.MinValue;
    }
}
