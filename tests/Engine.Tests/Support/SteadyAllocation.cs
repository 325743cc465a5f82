namespace Engine.Tests.Support;

/// <summary>What steady frames allocate on this thread. It measures two windows after the warm-up and keeps the
/// smaller: a steady cost shows in both, while a one-off of the runtime's (a method recompiled in the middle of a
/// window on a busy machine) shows in only one.</summary>
public static class SteadyAllocation
{
    public static long Of(Action<int> frame, int warmUpFrames, int measuredFrames)
    {
        int i = 0;
        for (; i < warmUpFrames; i++) frame(i);
        long least = long.MaxValue;
        for (int window = 0; window < 2; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int end = i + measuredFrames; i < end; i++) frame(i);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
