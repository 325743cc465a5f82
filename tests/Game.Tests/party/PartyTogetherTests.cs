/*
 * Covers rounds that the whole party plays at once. The first tests ask PlaysTogether whether a
 * mini-game and a seating allow it; the rest begin a PartyRun directly in a tug-of-war or
 * red-light world, without the party lobby. Those runs share one path: connect the pads, show the
 * game's lobby, begin the run, wait for the common card, press one player's action and then play
 * by scripted input. They check team scoring, scoring by distance and the hold when a pad drops
 * out, and finish the run themselves.
 */
using Engine;
using Engine.UI;
using Game.MiniGames;
using Game.Party;
using Game.Tests.Minigames.Game1;
using Game.Tests.Minigames.Game5;
using Game.Tests.Screens;
using Game.Trials;
using Game1;

namespace Game.Tests.Party;

/// <summary>Which rounds the party plays all at once: a mini-game made for that many players together, when each of
/// them has a device of their own (a built-in player's keys are its own).</summary>
public sealed class PartyTogetherTests
{
    private static readonly PartyDevice s_pad0 = PartyDevice.Gamepad(0), s_pad1 = PartyDevice.Gamepad(1), s_left = PartyDevice.LeftKeys,
        s_right = PartyDevice.RightKeys, s_mouse = PartyDevice.Mouse, s_builtIn = PartyDevice.BuiltIn;

    /// <summary>
    /// A shared mouse is what rules a seating out: one mouse player is fine and two are not.
    /// Built-in players may repeat freely, yet they do not rescue a seating with two mice.
    /// </summary>
    public static TheoryData<PartyDevice[], bool> Seatings => new()
    {
        { [s_pad0, s_pad1, s_left, s_right], true },
        { [s_left, s_right], true },
        { [s_pad0, s_mouse, s_left], true },
        { [s_mouse, s_mouse], false },
        { [s_pad0, s_builtIn], true },
        { [s_builtIn, s_builtIn, s_builtIn], true },
        { [s_builtIn, s_mouse, s_mouse], false },
    };

    /// <summary>
    /// The seat number is the array index and also goes into the name, so seat 1 is called P1,
    /// which the pad-out caption later repeats.
    /// </summary>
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
        // Confirms that the sample game lacks the interface, so the refusal below comes from the
        // game: the same four devices are accepted for red light.
        Assert.False(turns is IHeadToHeadGame);
        Assert.False(PartyRun.PlaysTogether(turns, Seat([s_pad0, s_pad1, s_left, s_right])));
    }

    [Fact]
    public void ATugOfWarTwoAgainstTwoIsOneRoundForEveryoneAndTheWinningSideSharesTheTopPoints()
    {
        // Both pads are connected before the run begins, since players 0 and 1 are seated on them.
        using var game = new TugTestWorld();
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.ShowLobby();
        var book = game.World.Services.Get<RecordBook>()!;
        var players = Seat([s_pad0, s_pad1, s_left, s_right]);
        var run = PartyRun.Begin(game.World, players, [book.Games[0]], PartyLevel.Easy);
        Assert.True(run.IsTogether);

        // The card has to be waiting and the interface idle before a press counts, and one more
        // frame is run before the key goes down.
        game.RunUntil(() => game.World.FindFirst<PartyTurnCard>() is { IsWaiting: true } && UIAllGame.I is { IsBusy: false }, "the card for everyone");
        game.Host.StepFrame();
        // Any player's action starts the round for all: here the right half's Enter.
        game.Input.KeyDown(Key.Enter);
        game.Host.StepFrame();
        game.Input.KeyUp(Key.Enter);
        game.RunUntil(() => game.Pull.IsActive, "the pull starts");

        // The near side's pads pull; the halves on the far side do nothing.
        game.RunUntil(() =>
        {
            for (int pad = 0; pad < 2; pad++) game.Input.PadDown(pad, PadButton.A);
            game.Host.StepFrame();
            for (int pad = 0; pad < 2; pad++) game.Input.PadUp(pad, PadButton.A);
            return game.World.FindFirst<PartyScoreboard>() is not null;
        }, "the scoreboard", maxSeconds: 90f);

        // Seats 0 and 1 win as a side and share first; the losing pair shares third, as two
        // players stand ahead of them. That pays 3 points to each winner and 1 to each loser.
        Assert.Equal([1, 1, 3, 3], run.LastPlaces);
        Assert.Equal([3, 3, 1, 1], run.Totals());
        Assert.Equal([true, true, false, false], run.Scores.Select(s => s.Won));
        run.Finish();
    }

    [Fact]
    public void ARedLightNobodyCrossesIsScoredByTheDistanceEachCovered()
    {
        using var game = new RedLightTestWorld();
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.ShowLobby();
        var book = game.World.Services.Get<RecordBook>()!;
        var players = Seat([s_pad0, s_pad1, s_left, s_right]);
        var run = PartyRun.Begin(game.World, players, [book.Games[0]], PartyLevel.Easy);
        game.RunUntil(() => game.World.FindFirst<PartyTurnCard>() is { IsWaiting: true } && UIAllGame.I is { IsBusy: false }, "the card for everyone");
        game.Host.StepFrame();
        // Pad 1 starts the round here, so the start is not tied to the first seat.
        game.Input.PadDown(1, PadButton.A);
        game.Host.StepFrame();
        game.Input.PadUp(1, PadButton.A);
        // The wait covers both the player being released to run and the doll's flag being off, so
        // that the run below falls on green.
        game.RunUntil(() => game.Player.GmRun && !game.Doll.animcor, "the first green light");
        game.Host.StepFrames(2);

        // Only the left half runs a little, on green; then nobody moves and the clock runs out on all four.
        game.Input.KeyDown(Key.W);
        // Twenty frames are enough to put seat 2 ahead of players who have not moved; the exact
        // distance does not matter.
        game.Host.StepFrames(20);
        game.Input.KeyUp(Key.W);
        game.RunUntil(() => game.World.FindFirst<PartyScoreboard>() is not null, "the scoreboard", maxSeconds: 120f);

        // Nobody finishes, so distance decides: seat 2 is first and the three who stayed put tie
        // for second. They get 2 points each, although no player won.
        Assert.Equal([2, 2, 1, 2], run.LastPlaces);
        Assert.Equal([2, 2, 3, 2], run.Totals());
        Assert.All(run.Scores, score => Assert.False(score.Won));
        run.Finish();
    }

    /// <summary>
    /// With 1 the pulled pad itself comes back; with 2 a pad that held no seat takes over.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APadPulledOutInARaceHoldsEveryoneUntilAPadTakesTheSeatAndThenRunsThatRunner(int takesOver)
    {
        using var game = new RedLightTestWorld();
        game.Input.SetPadConnected(0, true);
        game.Input.SetPadConnected(1, true);
        game.ShowLobby();
        var book = game.World.Services.Get<RecordBook>()!;
        var players = Seat([s_pad0, s_pad1, s_left, s_right]);
        var run = PartyRun.Begin(game.World, players, [book.Games[0]], PartyLevel.Easy);
        game.RunUntil(() => game.World.FindFirst<PartyTurnCard>() is { IsWaiting: true } && UIAllGame.I is { IsBusy: false }, "the card for everyone");
        game.Host.StepFrame();
        game.Input.KeyDown(Key.Space);
        game.Host.StepFrame();
        game.Input.KeyUp(Key.Space);
        game.RunUntil(() => game.Player.GmRun && !game.Doll.animcor, "the first green light");
        // Runners are indexed by seat, so entry 1 belongs to the player whose pad is pulled and
        // entry 2 to the left half.
        var runners = game.Race.Runners;
        var watch = game.World.FindFirst<PartyPadWatch>()!;

        game.Input.SetPadConnected(1, false);
        game.Host.StepFrame();
        Assert.Same(players[1], watch.Waiting);
        Assert.True(game.World.Clock.IsHeld);
        Assert.Equal("P1'S PAD IS OUT", game.World.FindObject("PadOutCaption")!.GetComponent<Label>()!.Text);
        // Held, nobody runs: not even on a device still in.
        float held = runners[2].Transform.Position.Z;
        game.Input.KeyDown(Key.W);
        game.Host.StepFrames(20);
        game.Input.KeyUp(Key.W);
        Assert.Equal(held, runners[2].Transform.Position.Z, 3);

        // Connecting the pad and pressing A on it are both done before the seat is checked; the
        // frame after the release lets the hold end.
        game.Input.SetPadConnected(takesOver, true);
        game.Input.PadDown(takesOver, PadButton.A);
        game.Host.StepFrame();
        game.Input.PadUp(takesOver, PadButton.A);
        game.Host.StepFrame();
        Assert.Null(watch.Waiting);
        Assert.False(game.World.Clock.IsHeld);
        Assert.Equal(PartyDevice.Gamepad(takesOver), players[1].Device);
        // The race must resume as the same round, not fall back to its card or end.
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);

        // The pad that took the seat runs the seat's runner, and only that one.
        game.RunUntil(() => !game.Doll.animcor, "green light");
        // Positions are taken once it is green again, so distance covered before the pull does not
        // count for any runner.
        var before = new float[runners.Count];
        for (int i = 0; i < before.Length; i++) before[i] = runners[i].Transform.Position.Z;
        game.Input.PadDown(takesOver, PadButton.Up);
        game.Host.StepFrames(20);
        game.Input.PadUp(takesOver, PadButton.Up);
        for (int i = 0; i < runners.Count; i++)
        {
            float ran = runners[i].Transform.Position.Z - before[i];
            // Seat 1 must cover more than half a metre in twenty frames, while the other three
            // must match their starting position to three decimals.
            if (i == 1) Assert.True(ran > 0.5f, $"pad {takesOver + 1} runs runner 1 ({ran} m)");
            else Assert.Equal(0f, ran, 3);
        }
        // The run is ended here because the test stops in mid-race, before a scoreboard or podium
        // could close it.
        run.Finish();
    }
}
