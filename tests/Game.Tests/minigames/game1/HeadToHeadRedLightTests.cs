/*
 * Runs one red light round with four seats, where the seat number ties together a device, a
 * colour, a runner and a place in the results. The constructor builds the world, connects the pads
 * and starts play, so a test begins with the runners already off. Forward presses a seat's device,
 * Depths notes how far the runners are, and Spread and AssertInView serve the camera tests. The
 * race object supplies the live state, while the places and wins come from the HeadToHeadRound
 * kept in _round.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.MiniGames;
using Game.Party;
using Game.Scenes;
using Game1;

namespace Game.Tests.Minigames.Game1;

/// <summary>Red light with four players at once, two on pads and two on the keyboard halves: each device drives only
/// its own runner, the doll catches each runner by their own movement, and the race ranks them.</summary>
public sealed class HeadToHeadRedLightTests : IDisposable
{
    /// <summary>
    /// The order matters: the device at an index drives the runner of the same index, and s_colours
    /// is read with that index too, so both arrays need the same length.
    /// </summary>
    private static readonly PartyDevice[] s_devices = [PartyDevice.Gamepad(0), PartyDevice.LeftKeys, PartyDevice.RightKeys, PartyDevice.Gamepad(1)];
    private static readonly Color[] s_colours = [Color.FromHex(0xE69F00), Color.FromHex(0x56B4E9), Color.FromHex(0x009E73), Color.FromHex(0xF0E442)];

    private readonly RedLightTestWorld _game;
    private HeadToHeadRound? _round;

    /// <summary>
    /// xUnit creates a new instance for each test case, so no test inherits positions or catches
    /// from another. The callback both hands the round to the world and keeps it in _round for the
    /// ranking test.
    /// </summary>
    public HeadToHeadRedLightTests()
    {
        _game = new RedLightTestWorld(together: world =>
        {
            var seats = new HeadToHeadSeat[s_devices.Length];
            for (int i = 0; i < seats.Length; i++) seats[i] = new HeadToHeadSeat("P" + i, new SeatKeys(world, s_devices[i]), i, s_colours[i]);
            return _round = new HeadToHeadRound(seats);
        });
        _game.Input.SetPadConnected(0, true);
        _game.Input.SetPadConnected(1, true);
        _game.StartPlay();
        _game.Host.StepFrames(2);
    }

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<PlayerController> Runners => _game.Race.Runners;

    /// <summary>Holds or lets go of the device's forward: W, the up arrow, the d-pad's up.</summary>
    private void Forward(int seat, bool down)
    {
        var device = s_devices[seat];
        var input = _game.Input;
        // The cases with "when down" must stand before the plain ones of the same kind, because a
        // plain case takes whatever is left, which is the release. The default therefore covers
        // the right-hand keys being let go.
        switch (device.Kind)
        {
            case PartyDeviceKind.Pad when down: input.PadDown(device.Pad, PadButton.Up); break;
            case PartyDeviceKind.Pad: input.PadUp(device.Pad, PadButton.Up); break;
            case PartyDeviceKind.LeftKeys when down: input.KeyDown(Key.W); break;
            case PartyDeviceKind.LeftKeys: input.KeyUp(Key.W); break;
            case PartyDeviceKind.RightKeys when down: input.KeyDown(Key.Up); break;
            default: input.KeyUp(Key.Up); break;
        }
    }

    /// <summary>
    /// Copies the depths into a new array, so a snapshot taken before a run keeps its values while
    /// the runners move on.
    /// </summary>
    private float[] Depths()
    {
        var z = new float[Runners.Count];
        for (int i = 0; i < z.Length; i++) z[i] = Runners[i].Transform.Position.Z;
        return z;
    }

    [Fact]
    public void EveryPlayerIsARunnerInTheirColourAmongTheCrowd()
    {
        Assert.Equal(s_devices.Length, Runners.Count);
        Assert.NotEmpty(_game.Bots);
        for (int i = 0; i < Runners.Count; i++)
        {
            Assert.True(Runners[i].GmRun, $"runner {i} set off with the first");
            Assert.Equal(s_colours[i], Runners[i]._marker!.SharedMaterial.Color);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachDeviceMovesOnlyItsOwnRunner(int seat)
    {
        // The run below needs green, because a runner moving under an armed look would be caught
        // instead of tested for its controls.
        Assert.False(_game.Doll.animcor, "the round opens on green");
        var before = Depths();
        Forward(seat, true);
        _game.Host.StepFrames(20);
        Forward(seat, false);
        _game.Host.StepFrames(10);
        var after = Depths();
        for (int i = 0; i < after.Length; i++)
        {
            if (i == seat) Assert.True(after[i] > before[i] + 0.5f, $"runner {i} ran on its own device");
            else Assert.Equal(before[i], after[i], 3);
        }
    }

    [Fact]
    public void TheDollCatchesOnlyTheRunnerThatMovesWhileSheLooksAndTheOthersPlayOn()
    {
        _game.RunUntilLook();
        _game.RunUntil(() => _game.Doll.isStartCountDie, "the look is armed");
        Forward(2, true);
        _game.RunUntil(() => Runners[2].die, "runner 2 caught");
        Forward(2, false);
        for (int i = 0; i < Runners.Count; i++)
            if (i != 2) Assert.False(Runners[i].die, $"runner {i} stood still and is not caught");

        _game.RunUntil(() => Runners[2].chwya, "runner 2 shot");
        // The long wait after the shot would let a loss of the whole round come through, and shows
        // that one runner's end does not bring it.
        _game.Host.StepFrames(300);
        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        Assert.False(_game.Race.IsOver);

        // The others run on at the next green light.
        _game.RunUntilGreen();
        // Taken only now, after the turn to green, so the gain checked below comes from this run
        // alone.
        var before = Depths();
        Forward(0, true);
        _game.Host.StepFrames(20);
        Forward(0, false);
        Assert.True(Runners[0].Transform.Position.Z > before[0] + 0.5f, "a runner still in plays on");
        Assert.False(Runners[0].die);
    }

    /// <summary>Puts runner i at <paramref name="at"/>[i] (across, along the field), then lets the camera settle.</summary>
    private void Spread(Vector2[] at)
    {
        for (int i = 0; i < Runners.Count; i++) Runners[i].Transform.Position = new Vector3(at[i].X, Runners[i].Transform.Position.Y, at[i].Y);
        _game.Host.StepFrames(180);
    }

    private Camera Camera => _game.World.FindFirst<camfollow>()!.GetComponent<Camera>()!;

    /// <summary>Both the feet and the head of runner <paramref name="seat"/> are on screen, clear of the hint along the
    /// bottom.</summary>
    private void AssertInView(int seat)
    {
        var screen = _game.World.Screen;
        var feet = Runners[seat].Transform.Position;
        // The head is taken as 1.8 units above the feet, and both points have to pass.
        foreach (var point in new[] { feet, feet + new Vector3(0f, 1.8f, 0f) })
        {
            var at = Camera.WorldToScreenPoint(point);
            // Checked before the screen position, since a point behind the camera can still
            // project to coordinates that lie within the screen.
            Assert.True(at.Z > 0f, $"runner {seat} is in front of the camera");
            Assert.InRange(at.X, 0f, screen.Width);
            // Screen height is counted downwards from the top, so the limit cuts off the lowest 8
            // percent: on a screen 720 high, the feet may come down to 662.4.
            Assert.InRange(at.Y, 0f, screen.Height * 0.92f);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheCameraPullsBackToKeepRunnersSpreadUpAndAcrossTheFieldInView(int width, int height)
    {
        // The size is set before Spread, whose frames then let the camera settle for this shape of
        // screen, tall or wide.
        _game.World.Screen.Width = width;
        _game.World.Screen.Height = height;
        // From one at the start on the left edge to one a step short of the line on the right.
        float line = RedLightLayout.FinishZ - RedLightLayout.FinishDepth * 0.5f;
        float start = Runners[0].Transform.Position.Z;
        Spread([new(-10f, start), new(10f, line - 1f), new(0f, line - 20f), new(6f, start + 5f)]);
        for (int i = 0; i < Runners.Count; i++) AssertInView(i);
    }

    [Fact]
    public void ARunnerCaughtAtTheBackIsLeftBehindAndTheViewStaysWithThoseStillInPlay()
    {
        float start = Runners[0].Transform.Position.Z;
        // Runner 2 stays at the start while the others stand 20 to 30 units ahead, so a camera
        // that still kept runner 2 in view could not pass it.
        Spread([new(-3f, start + 20f), new(3f, start + 25f), new(0f, start), new(6f, start + 30f)]);
        _game.RunUntilLook();
        _game.RunUntil(() => _game.Doll.isStartCountDie, "the look is armed");
        Forward(2, true);
        _game.RunUntil(() => Runners[2].die, "runner 2 caught");
        Forward(2, false);
        // The camera needs these frames to move on after the catch, so it is judged where it has
        // settled and not on its way.
        _game.Host.StepFrames(180);
        Assert.True(Camera.Transform.Position.Z > Runners[2].Transform.Position.Z, "the camera has moved on past the caught runner");
        foreach (int seat in new[] { 0, 1, 3 }) AssertInView(seat);
    }

    [Fact]
    public void TwoRunnersCrossingInTheSameFrameShareFirstPlaceAndTheRestRankByDistance()
    {
        // Seats 1 and 3 stand level just short of the line; seat 0 further back than seat 2.
        float line = RedLightLayout.FinishZ - RedLightLayout.FinishDepth * 0.5f;
        // Distances to the near edge of the line by seat. Seats 1 and 3 get the same value, so
        // equal running brings them over together, and seats 0 and 2 stand far enough back not to
        // cross while those two run.
        float[] shortBy = [12f, 1f, 6f, 1f];
        for (int i = 0; i < Runners.Count; i++)
        {
            var p = Runners[i].Transform.Position;
            Runners[i].Transform.Position = new Vector3(p.X, p.Y, line - shortBy[i]);
        }
        _game.Host.StepFrame();
        Assert.False(_game.Doll.animcor, "still green");
        Forward(1, true);
        Forward(3, true);
        _game.RunUntil(() => Runners[1].win || Runners[3].win, "a runner crosses");
        // The wait ends as soon as either has won, so requiring both at once fails if one crosses
        // even a frame later.
        Assert.True(Runners[1].win && Runners[3].win, "both crossed in the same frame");
        Assert.Equal(_game.Race.CrossedFrames[1], _game.Race.CrossedFrames[3]);
        Forward(1, false);
        Forward(3, false);

        // Nobody presses anything from here on, so seats 0 and 2 keep their distances until time
        // is up, and those decide their order.
        _game.RunUntil(() => _game.Race.IsOver, "the clock runs out on the others", maxSeconds: 90f);
        Assert.True(_round!.IsDecided);
        // A shared first place uses up the second: seats 1 and 3 are both first, seat 2 at 6 units
        // short comes third, and seat 0 at 12 units short comes fourth.
        Assert.Equal([4, 1, 3, 1], _round.Places);
        Assert.Equal([false, true, false, true], _round.Won);
        // The round counts as won although two runners never reached the line, since somebody
        // crossed.
        _game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameWin, "the round ends with a crossing");
    }
}
