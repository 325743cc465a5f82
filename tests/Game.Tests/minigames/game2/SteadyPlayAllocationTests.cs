/*
 * Measures the bytes allocated on this thread over 150 frames of standing still, after a first
 * jump has started the countdown.
 */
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
        // Lets the work that follows the landing settle before measuring.
        w.Host.StepFrames(10);
        int before = w.Control.CurrentTime;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        w.Host.StepFrames(150);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        // Without this, a stopped clock would also pass.
        Assert.True(w.Control.CurrentTime < before, "the countdown ran");
    }
}
