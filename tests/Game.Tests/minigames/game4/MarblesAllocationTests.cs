using Engine.Audio;
using Engine.Tests.Support;

namespace Game.Tests.Minigames.Game4;

/// <summary>Steady play allocates nothing of ours: a second of charging, and a marble in flight once it has left the
/// hand.</summary>
public class MarblesAllocationTests
{
    [Fact]
    public void ChargingAndAMarbleInFlightAllocateNothingOfOurs()
    {
        using var game = new MarblesTestWorld();
        game.World.Audio.UseBackend(new SilentAudioBackend());
        game.StartPlay();
        game.Hold();
        game.Host.StepFrames(70);
        Assert.Equal(0, SteadyAllocation.Of(_ => game.Host.StepFrame(), warmUpFrames: 0, measuredFrames: 30));

        // The throw: half a second of flight, clear of everything.
        var player = game.Player;
        game.Release();
        game.Host.StepFrame();
        Assert.Equal(1, player._countBallThrow);
        game.Host.StepFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.StepFrames(30);
        // The solver grows its own lists now and then (a few bytes per awake body and step); nothing else may allocate.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 60);
    }
}
