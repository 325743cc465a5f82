/*
 * Plays tug of war matches through simulated pads and keyboard halves and checks seat power, the
 * bars, labels and warnings, and the final places. Match builds the round and returns once the
 * pull is active, and Tap turns one press into two stepped frames, so tapping is also what moves
 * time on. The round belongs to the world that Match returns, and the test that called it must
 * dispose that world. Seats are numbered by their place in the device array; with four, seats 0
 * and 1 are the near side and 2 and 3 the far one.
 */
using Engine;
using Engine.UI;
using Game.MiniGames;
using Game.Party;
using Game.Scenes;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>Tug of war with players leading the teams: one a side, or two (pads on the near side, keyboard halves on the
/// far one). Each device builds only its own player's power, the harder-pulling side moves the rope, and both players of
/// the winning side share first place.</summary>
public sealed class HeadToHeadTugTests
{
    private static readonly PartyDevice[] s_four = [PartyDevice.Gamepad(0), PartyDevice.Gamepad(1), PartyDevice.LeftKeys, PartyDevice.RightKeys];

    private static (TugTestWorld Game, HeadToHeadRound Round) Match(PartyDevice[] devices)
    {
        // Filled in by the callback while the world is set up, which is why it can be returned as
        // non-null below.
        HeadToHeadRound? round = null;
        var game = new TugTestWorld(together: world =>
        {
            var seats = new HeadToHeadSeat[devices.Length];
            for (int i = 0; i < seats.Length; i++) seats[i] = new HeadToHeadSeat("P" + i, new SeatKeys(world, devices[i]), i, Color.FromHex(0x56B4E9));
            return round = new HeadToHeadRound(seats);
        });
        // Both pads are connected before play starts, even for a match on keyboard halves, where
        // they have no seat.
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.StartPlay();
        // Taps made before the pull is active would not test the pull, so the wait is part of the
        // setup.
        game.RunUntil(() => game.Pull.IsActive, "the pull starts");
        return (game, round!);
    }

    /// <summary>One press and release of the device's action: A on a pad, Space or Enter on the halves.</summary>
    private static void Tap(TugTestWorld game, PartyDevice device)
    {
        var input = game.Input;
        if (device.Kind == PartyDeviceKind.Pad) input.PadDown(device.Pad, PadButton.A);
        else input.KeyDown(device.OwnKey(Key.Space));
        // The frame between press and release lets the game see the key down; without it both
        // would fall in the same frame.
        game.Host.StepFrame();
        if (device.Kind == PartyDeviceKind.Pad) input.PadUp(device.Pad, PadButton.A);
        else input.KeyUp(device.OwnKey(Key.Space));
        // The release gets a frame of its own too, so the next Tap on this device is a new press
        // and not a continued hold. Ten taps therefore take 20 frames.
        game.Host.StepFrame();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachDeviceBuildsOnlyItsOwnPlayersPower(int seat)
    {
        var (game, _) = Match(s_four);
        using (game)
        {
            for (int i = 0; i < 10; i++) Tap(game, s_four[seat]);
            var power = game.Pull.SeatPower;
            for (int i = 0; i < power.Count; i++)
            {
                if (i == seat) Assert.True(power[i] > 0f, $"seat {i} pulls on its own device");
                else Assert.Equal(0f, power[i]);
            }
        }
    }

    [Fact]
    public void EachSideHasAPowerBarUnderItsPlayersNamesAndTheMeterNamesTheLeaders()
    {
        var (game, _) = Match(s_four);
        using (game)
        {
            for (int i = 0; i < 10; i++) Tap(game, s_four[2]);
            var panel = game.Panel;
            Assert.Equal(0f, panel.UIPowerBar!._fill!.FillAmount);
            // A side's bar shows the mean of its two players' powers. Seat 3 is idle here, so a
            // power of 0.6 in seat 2 would fill the bar to 0.3.
            Assert.Equal(game.Pull.SeatPower[2] / 2f, panel.FarPowerBar!._fill!.FillAmount, 4);
            Assert.True(panel.FarPowerBar._fill.FillAmount > 0f, "the far side's bar shows its pull");

            string[] nearNames = Texts(panel.UIPowerBar.SceneObject), farNames = Texts(panel.FarPowerBar.SceneObject);
            Assert.Equal(["P0", "&", "P1", "PULL"], nearNames);
            Assert.Equal(["P2", "&", "P3", "PULL"], farNames);
            var meter = game.World.FindFirst<RopeMeter>()!.SceneObject;
            // The meter lists the far side's first player before the near side's, hence seat 2
            // ahead of seat 0.
            Assert.Equal(["P2", "P0"], Texts(meter));
        }
    }

    [Theory]
    [InlineData(new[] { 2, 3 }, false, "P0 & P1")]
    [InlineData(new[] { 0, 1 }, true, "P2 & P3 SLIPPING! TAP FASTER")]
    public void TheSideThatSlipsIsWarnedByItsPlayersNames(int[] pulling, bool farSlips, string named)
    {
        var (game, _) = Match(s_four);
        using (game)
        {
            var panel = game.Panel;
            Assert.False(panel._warningObject!.ActiveSelf || panel._farWarningObject!.ActiveSelf, "level at the start, nobody slips");
            // The two pulling seats tap in turn, not together: ten rounds of two taps at two
            // frames each make 40 frames, in which the other side presses nothing.
            for (int i = 0; i < 10; i++)
                foreach (int seat in pulling) Tap(game, s_four[seat]);
            var shown = farSlips ? panel._farWarningObject! : panel._warningObject;
            var hidden = farSlips ? panel._warningObject : panel._farWarningObject!;
            Assert.True(shown.ActiveSelf, "the weaker side's warning is up");
            Assert.False(hidden.ActiveSelf, "the stronger side is not warned");
            Assert.Contains(named, Texts(shown));
        }
    }

    [Fact]
    public void AloneTheOneWarningNamesNobody()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        // The wait itself is the cause: with no input the lone player loses ground until the
        // warning comes up.
        game.RunUntil(() => game.Panel._warningObject!.ActiveSelf, "no press, so the player slips");
        Assert.Null(game.Panel._farWarningObject);
        Assert.Equal(["SLIPPING! TAP FASTER"], Texts(game.Panel._warningObject!));
    }

    /// <summary>The labels under <paramref name="root"/>, in order.</summary>
    private static string[] Texts(SceneObject root)
    {
        var texts = new List<string>();
        foreach (var label in root.GetComponentsInChildren<Label>()) texts.Add(label.Text);
        return [.. texts];
    }

    /// <summary>
    /// The winners share place 1 and fill two places, so the losers share place 3, not 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, true, new[] { 1, 1, 3, 3 })]
    [InlineData(new[] { 2, 3 }, false, new[] { 3, 3, 1, 1 })]
    public void TheSidePullingHarderWinsAndBothItsPlayersShareFirst(int[] pulling, bool nearWins, int[] places)
    {
        var (game, round) = Match(s_four);
        using (game)
        {
            float start = game.Rope.Position.Z;
            game.RunUntil(() =>
            {
                // The condition does the playing: each check taps for the pulling seats, which
                // steps the world four frames, before it asks whether the round is decided.
                foreach (int seat in pulling) Tap(game, s_four[seat]);
                return round.IsDecided;
            }, "the match is decided", maxSeconds: 60f);
            // The near side pulls the rope towards negative Z, so its win leaves the rope below
            // where it started.
            Assert.Equal(nearWins, game.Rope.Position.Z < start);
            Assert.Equal(places, round.Places);
            // The game state is told from the near side: a far-side win is a GameOver even though
            // two players won.
            Assert.Equal(nearWins ? TypeStateGame.GameWin : TypeStateGame.GameOver, game.State);
        }
    }

    [Fact]
    public void OneAgainstOneTheLoserIsSecond()
    {
        // With two devices there is one seat a side: LeftKeys is seat 0 and RightKeys seat 1.
        var (game, round) = Match([PartyDevice.LeftKeys, PartyDevice.RightKeys]);
        using (game)
        {
            game.RunUntil(() =>
            {
                Tap(game, PartyDevice.RightKeys);
                return round.IsDecided;
            }, "the match is decided", maxSeconds: 60f);
            // Only one player is ahead of the loser here, so the loser's place is 2, where a team
            // of two losers would get 3.
            Assert.Equal([2, 1], round.Places);
            Assert.Equal([false, true], round.Won);
        }
    }
}
