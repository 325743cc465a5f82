/*
 * Seats four racers, gives the seat under test a BuiltInKeys and the others SeatKeys on devices
 * where nothing is pressed, and lets the race run until it is decided. Depths are noted once the
 * first runner has set off and compared with the final ones, and the places are read from the
 * HeadToHeadRound that the world's callback stored on its way out.
 */
using Engine;
using Game.Flow;
using Game.MiniGames;
using Game.Party;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>A race with a built-in player in one seat and nobody at the others' devices: the built-in player runs its
/// own runner on its seat's keys, and no other runner moves.</summary>
public sealed class BuiltInRunnerTests
{
    private static readonly PartyDevice[] s_devices = [PartyDevice.Gamepad(0), PartyDevice.LeftKeys, PartyDevice.RightKeys, PartyDevice.Gamepad(1)];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABuiltInSeatRunsOnlyItsOwnRunnerAndRanksAheadOfTheIdle(int builtIn)
    {
        HeadToHeadRound? round = null;
        using var game = new RedLightTestWorld(autoplay: true, together: world =>
        {
            var seats = new HeadToHeadSeat[s_devices.Length];
            for (int i = 0; i < seats.Length; i++)
            {
                IPlayKeys keys = i == builtIn ? new BuiltInKeys(world.Clock) : new SeatKeys(world, s_devices[i]);
                seats[i] = new HeadToHeadSeat("P" + i, keys, i, Color.FromHex(0x56B4E9));
            }
            return round = new HeadToHeadRound(seats);
        });
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.RunUntil(() => game.World.FindFirst<RedLightRace>() is { Runners: [{ GmRun: true }, ..] }, "the built-in player starts the round");
        var runners = game.Race.Runners;
        var start = new float[runners.Count];
        for (int i = 0; i < start.Length; i++) start[i] = runners[i].Transform.Position.Z;

        game.RunUntil(() => game.Race.IsOver, "the race is decided", maxSeconds: 120f);

        for (int i = 0; i < runners.Count; i++)
        {
            // Only the distance along the field counts, and the half metre allowed to the idle
            // runners is far below the ten that the built-in one must cover.
            float ran = runners[i].Transform.Position.Z - start[i];
            if (i == builtIn) Assert.True(ran > 10f, $"the built-in runner {i} ran up the field ({ran} m)");
            else Assert.True(Math.Abs(ran) < 0.5f, $"runner {i}, whom nobody plays, stayed at the start ({ran} m)");
        }
        // The three idle runners tie behind the built-in one and share second place: with seat 2
        // built in, the expected places are 2, 2, 1, 2.
        int[] places = [2, 2, 2, 2];
        places[builtIn] = 1;
        Assert.Equal(places, round!.Places);
    }
}
