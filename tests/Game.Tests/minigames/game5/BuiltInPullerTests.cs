/*
 * Plays a four-seat match to its end with BuiltInKeys in one seat and SeatKeys, whose devices are
 * never pressed, in the other three. The together callback builds the round and also keeps it in a
 * local, so the test can read the places once the match is over. Seat power is checked after 120
 * frames of pulling, the places after the decision.
 */
using Engine;
using Game.Flow;
using Game.MiniGames;
using Game.Party;

namespace Game.Tests.Minigames.Game5;

/// <summary>A match with a built-in player in one seat and nobody at the others' devices: the built-in player builds
/// only its own seat's power, and its side wins the rope.</summary>
public sealed class BuiltInPullerTests
{
    /// <summary>
    /// The index is the seat number. Seats 0 and 1 share a side, as do 2 and 3, so a built-in
    /// player in seat 3 gives places 3, 3, 1, 1.
    /// </summary>
    private static readonly PartyDevice[] s_devices = [PartyDevice.Gamepad(0), PartyDevice.Gamepad(1), PartyDevice.LeftKeys, PartyDevice.RightKeys];

    [Theory]
    [InlineData(0, new[] { 1, 1, 3, 3 })]
    [InlineData(1, new[] { 1, 1, 3, 3 })]
    [InlineData(3, new[] { 3, 3, 1, 1 })]
    public void ABuiltInSeatPullsOnlyForItselfAndItsSideWins(int builtIn, int[] places)
    {
        HeadToHeadRound? round = null;
        using var game = new TugTestWorld(autoplay: true, together: world =>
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
        game.RunUntil(() => global::Game5.Game5Control.I is { _playerControl.IsActive: true }, "the built-in player starts the round");
        game.Host.StepFrames(120);

        var power = game.Pull.SeatPower;
        for (int i = 0; i < power.Count; i++)
        {
            if (i == builtIn) Assert.True(power[i] > 0f, $"the built-in seat {i} pulls");
            else Assert.Equal(0f, power[i]);
        }
        game.RunUntil(() => round!.IsDecided, "the match is decided", maxSeconds: 90f);
        Assert.Equal(places, round!.Places);
    }
}
