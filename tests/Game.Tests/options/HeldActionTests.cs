using Engine;
using Game.Core;
using Game.Options;
using Game.Tests.Minigames.Game3;
using Game.Tests.Minigames.Game4;
using Game.Tests.Minigames.Game5;
using Game.Trials;

namespace Game.Tests.Options;

/// <summary>The assists for held and mashed actions on the headless host: in toggle mode one press starts the carve or
/// the charge and the next stops it, frame for frame as a hold of the same length; with HOLD TO PULL a held pull is
/// the same pull as tapping five times a second, and tapping still pulls as it did.</summary>
public class HeldActionTests
{
    /// <summary>How each frame of a press-to-press span went: the needle's progress, hold time and steadiness, the
    /// warning and the round's state.</summary>
    private readonly record struct CarveFrame(float Percent, float Held, bool Stable, bool Warning, TypeStateGame State);

    [Theory]
    // Steady all the way (the carve only moves on), shaking past 0.2 s, and cracking on a piece past both limits.
    [InlineData(1000f, 1000f, 40)]
    [InlineData(0.2f, 1000f, 50)]
    [InlineData(0.2f, 0.3f, 70)]
    public void AToggledCarveGoesFrameForFrameAsAHeldOne(float stable, float unstable, int framesOn)
    {
        var held = Carve(toggle: false, stable, unstable, framesOn);
        var toggled = Carve(toggle: true, stable, unstable, framesOn);
        Assert.Equal(held.Count, toggled.Count);
        for (int i = 0; i < held.Count; i++) Assert.True(held[i] == toggled[i], $"frame {i}: held {held[i]}, toggled {toggled[i]}");
        Assert.True(held[framesOn / 2].Percent > 0f, "the carve moved");
    }

    private static List<CarveFrame> Carve(bool toggle, float stable, float unstable, int framesOn)
    {
        using var w = new CandyTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.HeldActions, toggle ? 1 : 0);
        w.StartPlay();
        w.Steadiness(stable, unstable);
        w.OpenCase(1);
        var frames = new List<CarveFrame>();
        void Step()
        {
            w.Frames(1);
            frames.Add(new CarveFrame(w.Needle.CurrentPercent, w.Needle.TimeHold, w.Needle.IsStable, w.Panel.IsWarningShown, w.State));
        }
        Press(toggle, framesOn, framesAfter: 30, w.Hold, w.Release, Step);
        return frames;
    }

    /// <summary>Held: the key down for <paramref name="framesOn"/> frames. Toggled: a one-frame press, then the key is
    /// up until the press that stops.</summary>
    private static void Press(bool toggle, int framesOn, int framesAfter, Action hold, Action release, Action step)
    {
        hold();
        step();
        if (toggle) release();
        for (int i = 1; i < framesOn; i++) step();
        if (toggle) hold();
        else release();
        step();
        release();
        for (int i = 0; i < framesAfter; i++) step();
    }

    [Fact]
    public void AToggledChargeGoesFrameForFrameAsAHeldOneAndThrowsAtTheSecondPress()
    {
        var held = Charge(toggle: false, framesOn: 45);
        var toggled = Charge(toggle: true, framesOn: 45);
        Assert.Equal(held, toggled);
        Assert.Equal(1, held[^1].Thrown);
        Assert.Equal(0, held[44].Thrown);
    }

    private static List<(float Level, int Thrown, float BallZ)> Charge(bool toggle, int framesOn)
    {
        using var w = new MarblesTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.HeldActions, toggle ? 1 : 0);
        w.StartPlay();
        w.RunUntilReady();
        var frames = new List<(float, int, float)>();
        void Step()
        {
            w.Host.StepFrame();
            var ball = w.Player._currentBall!;
            frames.Add((w.Player._forceValue, w.Player._countBallThrow, ball.Transform.Position.Z));
        }
        Press(toggle, framesOn, framesAfter: 40, w.Hold, w.Release, Step);
        return frames;
    }

    [Fact]
    public void InToggleModeLettingGoDoesNotStopTheChargeAndAPauseDropsIt()
    {
        using var w = new MarblesTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.HeldActions, 1);
        w.StartPlay();
        w.RunUntilReady();
        w.Tap();
        w.Host.StepFrames(10);
        float level = w.Player._forceValue;
        Assert.True(level > 0.15f, $"the charge runs on with the key up ({level:0.00})");
        Assert.Equal(0, w.Player._countBallThrow);

        var pause = new object();
        w.World.Clock.Hold(pause);
        w.Host.StepFrames(3);
        w.World.Clock.Release(pause);
        w.Host.StepFrames(10);
        Assert.Equal(level, w.Player._forceValue, 4);
        Assert.Equal(0, w.Player._countBallThrow);
    }

    /// <summary>Power and rope each frame for six seconds, the key driven by <paramref name="keyDown"/> per frame.</summary>
    private static List<(float Power, float Rope)> Pull(bool holdToPull, Func<int, bool> keyDown)
    {
        using var w = new TugTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.HoldToPull, holdToPull ? 1 : 0);
        w.StartPlay();
        w.Host.StepFrame();
        var frames = new List<(float, float)>();
        for (int frame = 0; frame < 360; frame++)
        {
            if (keyDown(frame)) w.Input.KeyDown(Key.Space);
            else w.Input.KeyUp(Key.Space);
            w.Host.StepFrame();
            frames.Add((w.Pull.CurrentPower, w.Rope.Position.Z));
        }
        return frames;
    }

    [Fact]
    public void HoldingThePullEqualsTappingFiveTimesASecond()
    {
        // At 60 frames a second, five taps a second is a press every 12 frames.
        var tapped = Pull(holdToPull: false, frame => frame % 12 == 0);
        var held = Pull(holdToPull: true, _ => true);
        Assert.Equal(tapped, held);
        Assert.True(held[^1].Power > held[0].Power, "five taps a second out-pull the drain");
    }

    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    public void WithHoldToPullOnTappingPullsAsItDid(int tapsPerSecond)
    {
        // Each tap is down for two frames, far shorter than a repeat.
        int every = 60 / tapsPerSecond;
        var off = Pull(holdToPull: false, frame => frame % every < 2);
        var on = Pull(holdToPull: true, frame => frame % every < 2);
        Assert.Equal(off, on);
    }

    [Fact]
    public void AToggledRoundWinsIntoTheAssistedBestAndShowsItsMark()
    {
        using var w = new CandyTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.HeldActions, 1);
        w.StartPlay();
        w.Steadiness(1000f, 1000f);
        w.OpenCase(1);
        var badge = w.World.FindFirst<AssistBadge>()!;
        Assert.False(badge.IsHoldPullShown);
        w.Tap(Key.Space);
        Assert.True(badge.IsToggleShown, "the toggle mark shows while the carve toggles");
        w.RunUntil(() => w.State != TypeStateGame.Playing, "the carve ends", 12f);

        Assert.Equal(TypeStateGame.GameWin, w.State);
        var book = w.World.Services.Require<RecordBook>();
        Assert.True(book.LastRound is { Result: { Won: true, Assisted: true } }, "the round counts as assisted");
        var record = book.Read(book.Games[0]);
        Assert.Null(record.Best);
        Assert.NotNull(record.AssistedBest);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(85, true)]
    public void ARoundAtLessThanFullSpeedCountsAsAssisted(int speed, bool assisted)
    {
        using var w = new CandyTestWorld();
        w.World.Services.Require<PlayerOptions>().Set(OptionSettings.GameSpeed, speed);
        w.StartPlay();
        w.Steadiness(1000f, 1000f);
        w.OpenCase(1);
        w.Hold();
        w.RunUntil(() => w.State != TypeStateGame.Playing, "the carve ends", 12f);

        var book = w.World.Services.Require<RecordBook>();
        Assert.Equal(TypeStateGame.GameWin, w.State);
        Assert.Equal(assisted, book.LastRound!.Result.Assisted);
        var record = book.Read(book.Games[0]);
        Assert.Equal(assisted, record.AssistedBest is not null);
        Assert.Equal(!assisted, record.Best is not null);
    }

    [Fact]
    public void TheBuiltInPlayersHandsToggleTheActionOnInTheFramesTheyWouldHoldIt()
    {
        // The built-in player's wish frame by frame: on for a long span, a short one and a last long one.
        bool Wanted(int frame) => frame is (>= 3 and < 20) or (>= 30 and < 33) or (>= 40 and < 80);
        using var world = new World(new Engine.Logging.Log(), new Engine.Storage.MemoryPreferenceStore());
        var options = PlayerOptions.Of(world);
        var held = Hands(world, options, toggle: false, Wanted);
        var toggled = Hands(world, options, toggle: true, Wanted);
        Assert.Equal(held, toggled);
        for (int frame = 0; frame < held.Count; frame++) Assert.Equal(Wanted(frame), held[frame]);
    }

    /// <summary>Whether the action is on in each frame, as the round reads the hands' keys.</summary>
    private static List<bool> Hands(World world, PlayerOptions options, bool toggle, Func<int, bool> wanted)
    {
        options.Set(OptionSettings.HeldActions, toggle ? 1 : 0);
        var hands = new Game.Autoplay.HeldKeyInput();
        var action = new Game.Flow.HeldAction();
        var frame = new InputFrame();
        var on = new List<bool>();
        bool wasDown = false;
        for (int i = 0; i < 100; i++)
        {
            hands.SetHeldAction(Key.Space, wanted(i), toggle);
            frame.Clear();
            hands.Poll(frame, i);
            bool down = frame.KeysHeld[(int)Key.Space];
            on.Add(action.Read(world, down, down && !wasDown));
            wasDown = down;
        }
        return on;
    }

    [Theory]
    [InlineData("candy")]
    [InlineData("marbles")]
    public void TheBuiltInPlayerTogglesWhereThePlayerChoseToggleAndStillWinsMostRounds(string key)
    {
        var run = Support.AutoplayRun.Play(key, seed: 5, frames: 12000, (OptionSettings.HeldActions.Key, 1));
        run.AssertNoErrors();
        Assert.True(run.Wins >= 3, $"{run.Wins} rounds won");
        Assert.True(run.Wins >= 2 * run.Losses, $"{run.Wins} wins against {run.Losses} losses");
    }
}
