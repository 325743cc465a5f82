using Game.MiniGames;
using Game.Party;
using Game.Tests.Screens;
using Game1;

namespace Game.Tests.Party;

/// <summary>Which rounds the party plays all at once: a mini-game made for that many players together, when each of
/// them has a device of their own.</summary>
public sealed class PartyTogetherTests
{
    private static readonly PartyDevice s_pad0 = PartyDevice.Gamepad(0), s_pad1 = PartyDevice.Gamepad(1), s_left = PartyDevice.LeftKeys,
        s_right = PartyDevice.RightKeys, s_mouse = PartyDevice.Mouse, s_builtIn = PartyDevice.BuiltIn;

    public static TheoryData<PartyDevice[], bool> Seatings => new()
    {
        { [s_pad0, s_pad1, s_left, s_right], true },
        { [s_left, s_right], true },
        { [s_pad0, s_mouse, s_left], true },
        { [s_mouse, s_mouse], false },
        { [s_pad0, s_builtIn], false },
        { [s_builtIn, s_builtIn, s_builtIn], false },
    };

    private static PartyPlayer[] Seat(PartyDevice[] devices)
    {
        var players = new PartyPlayer[devices.Length];
        for (int i = 0; i < players.Length; i++) players[i] = new PartyPlayer(i, devices[i], "P" + i, 0, i);
        return players;
    }

    [Theory]
    [MemberData(nameof(Seatings))]
    public void RedLightIsPlayedTogetherWhenEveryPlayerHasADeviceOfTheirOwn(PartyDevice[] devices, bool together)
        => Assert.Equal(together, PartyRun.PlaysTogether(new RedLightMiniGame(), Seat(devices)));

    [Fact]
    public void AMiniGameThatDoesNotDeclareItIsAlwaysPlayedInTurns()
    {
        IMiniGame turns = MenuScenes.Catalog(1).Rounds[0];
        Assert.False(turns is IHeadToHeadGame);
        Assert.False(PartyRun.PlaysTogether(turns, Seat([s_pad0, s_pad1, s_left, s_right])));
    }
}
