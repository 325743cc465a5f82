namespace Game.Tests.Minigames.Game8;

/// <summary>The running clock and the waiting between lines allocate nothing per frame.</summary>
public class SteadyPlayAllocationTests
{
    [Fact]
    public void TheRunningClockAllocatesNothing()
    {
        using var w = new ShapeBridgeTestWorld();
        w.StartAndWaitForLine();
        w.JumpTrue();
        w.WaitForLine();
        w.Host.StepFrames(10);
        string before = w.Clock;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        w.Host.StepFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.NotEqual(before, w.Clock);
    }
}
