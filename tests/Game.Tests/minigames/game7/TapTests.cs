/*
 * Checks how pointer taps, digit keys and the cursor turn into hits, and how the hammer and ring
 * respond. Each test opens chosen holes by giving them the smallest interval, sends scripted input
 * frame by frame, and reads the hit count and the objects' transforms. The holes are numbered 0 to
 * 8, row by row from the top left.
 */
using System.Numerics;
using Engine;
using Game7;

namespace Game.Tests.Minigames.Game7;

public class TapTests
{
    [Fact]
    public void ATapDuringASwingCountsAndMovesTheHammerWithoutRestartingTheSwing()
    {
        // Both holes have the smallest interval, so both are open for two taps in quick
        // succession.
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f, 2f)]);
        game.StartPlay();
        var hammer = game.Hammer;
        Assert.False(hammer.IsSwinging, "hidden until a hit");

        game.Tap(0);
        Assert.Equal(1, game.Control.Hits);
        Assert.True(hammer.IsSwinging);
        float swingStart = hammer.SwingStartedAt;
        Assert.Equal(game.Holes[0].Transform.Position + HammerTuning.HammerOffset, hammer.Transform.Position);

        // A tap takes two frames, so this one lands while the first swing is still running.
        game.Tap(1);
        Assert.Equal(2, game.Control.Hits);
        Assert.Equal(game.Holes[1].Transform.Position + HammerTuning.HammerOffset, hammer.Transform.Position);
        // An unchanged start time proves that the hammer moved without its swing starting over,
        // while the hit still counted.
        Assert.Equal(swingStart, hammer.SwingStartedAt);
        Assert.Equal(2, game.Game.Haptics.Recent.Count(h => h == "LightImpact"));

        game.RunFor(0.5f);
        Assert.False(hammer.IsSwinging, "it hides once the swing is over");
        Assert.Equal(HammerTuning.SwingEnd.X, hammer.Transform.LocalEulerAngles.X, 0.5f);
    }

    [Fact]
    public void ATapOnAShutHoleOrBesideTheHolesDoesNothing()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f)]);
        game.StartPlay();
        // Hole 4 has a 30 s interval and is still shut; the press after it lands at a screen point
        // away from the holes.
        game.Tap(4);
        game.Input.Press(new Vector2(20f, 900f));
        game.Step();
        game.Input.Release();
        game.Step();
        Assert.Equal(0, game.Control.Hits);
        Assert.False(game.Hammer.IsSwinging);
        Assert.True(game.Holes[0].IsOpen, "the open hole was not touched");
    }

    /// <summary>
    /// The digits lie as on a numeric keypad, with 7 8 9 as the top row, so 7 is hole 0 and 3 is
    /// hole 8.
    /// </summary>
    public static TheoryData<Key, int> KeypadKeys() => new()
    {
        { Key.Digit7, 0 }, { Key.Digit8, 1 }, { Key.Digit9, 2 },
        { Key.Digit4, 3 }, { Key.Digit5, 4 }, { Key.Digit6, 5 },
        { Key.Digit1, 6 }, { Key.Digit2, 7 }, { Key.Digit3, 8 },
    };

    [Theory]
    [MemberData(nameof(KeypadKeys))]
    public void TheDigitKeysHitTheHolesInKeypadLayout(Key key, int hole)
    {
        var intervals = new float[9];
        Array.Fill(intervals, 30f);
        // The tested hole alone gets the short interval and opens at once; the others stay shut,
        // so a key mapped to the wrong hole scores nothing.
        intervals[hole] = 2f;
        using var game = new HammerTestWorld([new GameLevel { Time = 60f, Goal = 99, TimeIntervalHoles = intervals }]);
        game.StartPlay();
        Assert.True(game.Holes[hole].IsOpen);
        game.PressKey(key);
        Assert.Equal(1, game.Control.Hits);
        Assert.False(game.Holes[hole].IsOpen);
    }

    // The d-pad (arrows) moves a cursor from the centre hole; A (Space or Enter) hits the hole under it.
    [Theory]
    [InlineData(new[] { Key.Up, Key.Left }, 0)]
    [InlineData(new[] { Key.Right }, 5)]
    [InlineData(new[] { Key.Down, Key.Down, Key.Right, Key.Right }, 8)]
    [InlineData(new Key[0], 4)]
    public void TheArrowsMoveACursorOverTheBoardAndSpaceHitsUnderIt(Key[] moves, int hole)
    {
        var intervals = new float[9];
        Array.Fill(intervals, 30f);
        intervals[hole] = 2f;
        using var game = new HammerTestWorld([new GameLevel { Time = 60f, Goal = 99, TimeIntervalHoles = intervals }]);
        game.StartPlay();
        game.Step(20);
        foreach (var move in moves) game.PressKey(move);
        // The cursor starts at hole 4 and stops at the edges: Down goes to 7, a second Down stays
        // there, Right goes to 8 and a second Right stays. With no moves it remains on 4.
        Assert.Equal(hole, game.World.FindFirst<PlayerControl>()!.Cursor);
        game.PressKey(Key.Space);
        Assert.Equal(1, game.Control.Hits);
        Assert.False(game.Holes[hole].IsOpen);
    }

    [Fact]
    public void AHitShowsTheRingWhichGrowsAndVanishes()
    {
        using var game = new HammerTestWorld([HammerTestWorld.Level(60f, 99, 2f)]);
        game.StartPlay();
        var ring = game.Holes[0]._circle!;
        // A scale of zero is how the ring is hidden, both before the hit and after it has faded.
        Assert.Equal(Vector3.Zero, ring.LocalScale);
        game.Tap(0);
        game.RunFor(0.2f);
        // The range is wide because the ring is caught in mid-growth; the test needs it visible,
        // not at an exact size.
        Assert.InRange(ring.LocalScale.X, 0.5f, 2f);
        game.RunFor(0.4f);
        Assert.Equal(Vector3.Zero, ring.LocalScale);
    }
}
