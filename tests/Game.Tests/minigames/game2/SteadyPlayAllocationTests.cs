/*
 * Takes a glass bridge round past its start, one safe jump and ten settling frames, then demands
 * zero allocation over 75 frames; the lower CurrentTime proves the countdown was really running
 * meanwhile.
 */
using Engine.Tests.Support;

namespace Game.Tests.Minigames.Game2;

/// <summary>Standing on the bridge with the countdown running allocates nothing per frame.</summary>
public class SteadyPlayAllocationTests
{
    [Fact]
    public void TheRunningCountdownAndTheFollowingCameraAllocateNothing()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        w.Host.StepFrames(10);
        int before = w.Control.CurrentTime;
        Assert.Equal(0, SteadyAllocation.Of(_ => w.Host.StepFrame(), warmUpFrames: 0, measuredFrames: 75));
        Assert.True(w.Control.CurrentTime < before, "the countdown ran");
    }
}
