/*
 * Drives a two-round party with scripted pads and keys to check which device controls which
 * player. JoinFour seats two pads and both keyboard halves in a fixed order, and the tests then
 * act through those devices in the lobby, during turns and while a pad is missing. What a round
 * receives is read through PlayInput, so a physical key press can be compared with the key the
 * game sees. The PartyScenes instance is shared by the helpers of a test and released in Dispose.
 */
using Engine;
using Game.Flow;
using Game.Party;

namespace Game.Tests.Party;

/// <summary>Each player's device reaches only their own figure: in the lobby their own seat, in a turn round the round
/// only while it is theirs; a pad pulled out holds the game until a pad takes the seat again.</summary>
public sealed class PartyDeviceTests : IDisposable
{
    /// <summary>
    /// The order matters: devices join in this order and so take seats 0 to 3, which lets the tests
    /// use an index here as a seat number.
    /// </summary>
    private static readonly PartyDevice[] s_four = [PartyDevice.Gamepad(0), PartyDevice.Gamepad(1), PartyDevice.LeftKeys, PartyDevice.RightKeys];

    private readonly PartyScenes _party = new(rounds: 2);

    public void Dispose() => _party.Dispose();

    /// <summary>
    /// Both pads are connected before any device acts, since their presses are what claims seats 0
    /// and 1. The lobby is returned with four players and the party not yet started.
    /// </summary>
    private PartyLobby JoinFour()
    {
        _party.Input.SetPadConnected(0, true);
        _party.Input.SetPadConnected(1, true);
        var lobby = _party.OpenLobby();
        foreach (var device in s_four) _party.Act(device);
        return lobby;
    }

    [Fact]
    public void TwoPadsAndTwoKeyboardHalvesJoinAndEachChangesOnlyItsOwnPlayer()
    {
        var lobby = JoinFour();
        Assert.Equal(s_four, lobby.Players.Select(p => p.Device));
        var colours = lobby.Players.Select(p => p.Colour).ToArray();
        Assert.Equal(colours.Length, colours.Distinct().Count());

        // Each device moves its player down to COLOUR and steps it once: the other seats stay as they were.
        var steps = new Action[]
        {
            () => { _party.TapPad(0, PadButton.Down); _party.TapPad(0, PadButton.Down); _party.TapPad(0, PadButton.Right); },
            () => { _party.TapPad(1, PadButton.StickDown); _party.TapPad(1, PadButton.StickDown); _party.TapPad(1, PadButton.StickRight); },
            () => { _party.Tap(Key.S); _party.Tap(Key.S); _party.Tap(Key.D); },
            () => { _party.Tap(Key.Down); _party.Tap(Key.Down); _party.Tap(Key.Right); },
        };
        for (int seat = 0; seat < steps.Length; seat++)
        {
            // The snapshot is taken anew for each seat, so a change made by an earlier device is
            // not mistaken for one made by this device.
            var before = lobby.Players.Select(p => (p.Colour, p.Name)).ToArray();
            steps[seat]();
            for (int other = 0; other < before.Length; other++)
            {
                var now = (lobby.Players[other].Colour, lobby.Players[other].Name);
                if (other == seat) Assert.NotEqual(before[other].Colour, now.Colour);
                else Assert.Equal(before[other], now);
            }
            Assert.Equal(LobbyLine.Colour, lobby.LineOf(seat));
        }
        colours = lobby.Players.Select(p => p.Colour).ToArray();
        Assert.Equal(colours.Length, colours.Distinct().Count());

        // Q gives up the left half's seat. The list closes up behind it, moving the right half
        // from seat 3 to seat 2.
        _party.Tap(Key.Q);
        Assert.Equal([PartyDevice.Gamepad(0), PartyDevice.Gamepad(1), PartyDevice.RightKeys], lobby.Players.Select(p => p.Device));
    }

    [Fact]
    public void InATurnTheRoundReadsOnlyTheCurrentPlayersDevice()
    {
        var lobby = JoinFour();
        // Pad 0 has already joined, so its second action in the lobby starts the run instead of
        // claiming a seat.
        _party.TapPad(0, PadButton.A);
        var run = _party.Run!;
        var play = PlayInput.For(_party.World);

        // Two of the four turns are played, those of the two pads.
        for (int turn = 0; turn < 2; turn++)
        {
            _party.TurnCard();
            var current = run.Current.Device;
            // Another player's action leaves the card up; only the player's own starts the round.
            var other = s_four[(turn + 2) % 4];
            // The index is two seats ahead of the turn, so it cannot be the current player: turn 0
            // tries the left half and turn 1 the right half.
            _party.Act(other);
            Assert.NotEqual(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
            _party.Act(current);
            Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
            _party.Step(2);

            foreach (var device in s_four)
            {
                bool own = device == current;
                // Right: D on the left half, the arrow on the right one, the d-pad on a pad.
                Hold(device, true);
                _party.Step();
                // The round is asked for the right arrow whichever device is held. In pad 0's turn
                // its d-pad must arrive as that key, while the real arrow key, held by the right
                // half, must not arrive at all.
                Assert.True(own == play.GetKey(Key.Right), $"{device.Label} pressing right in {current.Label}'s turn");
                Assert.False(play.GetKey(Key.D), "the left half's own letters never reach the round");
                // Releasing and stepping a frame clears the input, so a held direction cannot leak
                // into the next device's check.
                Hold(device, false);
                _party.Step();
            }
            Assert.False(play.PointerPressed && play.Device is { OwnsPointer: false });
            GameMaster.I!.GameWin();
            // Winning does not change the turn at once, so the loop runs the game until the run
            // has moved on.
            _party.Menus.Game.RunUntil(() => run.Turn != turn, "the next turn");
        }
    }

    /// <summary>
    /// Presses or releases the device's own "right". The guarded case of a kind comes first, so the
    /// unguarded one after it is reached only for a release; the default releases the right arrow.
    /// </summary>
    private void Hold(PartyDevice device, bool down)
    {
        var input = _party.Input;
        switch (device.Kind)
        {
            case PartyDeviceKind.Pad when down: input.PadDown(device.Pad, PadButton.Right); break;
            case PartyDeviceKind.Pad: input.PadUp(device.Pad, PadButton.Right); break;
            case PartyDeviceKind.LeftKeys when down: input.KeyDown(Key.D); break;
            case PartyDeviceKind.LeftKeys: input.KeyUp(Key.D); break;
            case PartyDeviceKind.RightKeys when down: input.KeyDown(Key.Right); break;
            default: input.KeyUp(Key.Right); break;
        }
    }

    /// <summary>
    /// The first case plugs the same pad back in; the second hands the seat to pad 3, which no
    /// player held.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    public void APadPulledOutHoldsThePartyUntilAPadTakesTheSeat(int pulled, int takesOver)
    {
        JoinFour();
        _party.TapPad(0, PadButton.A);
        _party.TurnCard();
        var run = _party.Run!;
        var player = run.Players[pulled];
        var watch = _party.World.FindFirst<PartyPadWatch>()!;

        // Pad 1 is pulled during the first player's turn, so the hold must come even though the
        // missing pad is not the one playing.
        _party.Input.SetPadConnected(pulled, false);
        _party.Step();
        Assert.Same(player, watch.Waiting);
        Assert.True(_party.World.Clock.IsHeld);
        Assert.Contains(player.Name + "'S PAD IS OUT", _party.World.FindObject("PadOutCaption")!.GetComponent<Engine.UI.Label>()!.Text);

        // A pad another player holds cannot take the seat.
        _party.TapPad(0, PadButton.A);
        Assert.Same(player, watch.Waiting);

        _party.Input.SetPadConnected(takesOver, true);
        _party.TapPad(takesOver, PadButton.A);
        Assert.Null(watch.Waiting);
        Assert.False(_party.World.Clock.IsHeld);
        Assert.Equal(PartyDevice.Gamepad(takesOver), player.Device);
        Assert.Same(player, run.PlayerOf(PartyDevice.Gamepad(takesOver)));
        // Four distinct devices show that the seat's device was replaced without doubling up with
        // another player's.
        Assert.Equal(4, run.Players.Select(p => p.Device).Distinct().Count());
    }
}
