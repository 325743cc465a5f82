using Engine;
using Engine.Rendering;
using Engine.Tests.Support;
using Game.MiniGames;
using Game.Party;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>Four players racing red light together, each on their own device, allocate nothing per frame: the seats'
/// input, the race and its standings, and the camera keeping them all in view.</summary>
public sealed class HeadToHeadAllocationTests
{
    private static readonly PartyDevice[] s_devices = [PartyDevice.Gamepad(0), PartyDevice.LeftKeys, PartyDevice.RightKeys, PartyDevice.Gamepad(1)];

    [Fact]
    public void FourRunnersRacingOnGreenAllocateNothing()
    {
        using var game = new RedLightTestWorld(together: world =>
        {
            var seats = new HeadToHeadSeat[s_devices.Length];
            for (int i = 0; i < seats.Length; i++) seats[i] = new HeadToHeadSeat("P" + i, new SeatKeys(world, s_devices[i]), i, Color.FromHex(0x56B4E9));
            return new HeadToHeadRound(seats);
        });
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.StartPlay();
        game.Host.StepFrames(2);
        // The first look catches some of the crowd; the steady state is the race that runs on at the next green.
        game.RunUntilLook();
        game.RunUntilGreen();
        var runners = game.Race.Runners;
        float startZ = runners[0].Transform.Position.Z;
        HoldForwardOnEveryDevice(game.Input);

        Assert.Equal(0, SteadyAllocation.Of(_ => game.Host.StepFrame(), warmUpFrames: 60, measuredFrames: 50));
        Assert.False(game.Doll.animcor, "the measured frames were all green");
        for (int i = 0; i < runners.Count; i++)
        {
            Assert.False(runners[i].die, $"runner {i} is still in the race");
            Assert.True(runners[i].Transform.Position.Z > startZ + 1f, $"runner {i} ran");
        }
    }

    private static void HoldForwardOnEveryDevice(ScriptedInput input)
    {
        input.PadDown(0, PadButton.Up);
        input.PadDown(1, PadButton.Up);
        input.KeyDown(Key.W);
        input.KeyDown(Key.Up);
    }
}
