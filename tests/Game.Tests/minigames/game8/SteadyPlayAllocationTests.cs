using Engine.Tests.Support;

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
        Assert.Equal(0, SteadyAllocation.Of(_ => w.Host.StepFrame(), warmUpFrames: 0, measuredFrames: 60));
        Assert.NotEqual(before, w.Clock);
    }
}
