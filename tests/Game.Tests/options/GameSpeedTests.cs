/*
 * Plays each catalog mini-game twice through one scripted round, at 100% and at 70% speed, and
 * compares how the two runs end and how long they last. `Play` sets the speed before the lobby,
 * starts the round, lets `Begin` make the opening choice and then steps frames until the round is
 * no longer live. It returns a `Run` holding clock differences, so time spent before the round
 * went live is left out. The script waits on game state instead of counting frames, because a
 * slowed round needs more frames to reach the same moment.
 */
using Engine;
using Game.Core;
using Game.Options;
using Game.Tests.Minigames;
using Xunit.Abstractions;

namespace Game.Tests.Options;

/// <summary>The game-speed assist over the whole catalog: the same scripted round (its steps keyed on what the round
/// shows, never on frames) played at 100% and at 70% ends the same way, takes 1/0.7 as long in real time and the same
/// game time, so every rule keeps its proportions.</summary>
public class GameSpeedTests(ITestOutputHelper output)
{
    /// <summary>
    /// Must match the 70 passed to `Play`: the expected ratio is 1 / 0.7 = 1.429, so a ratio from
    /// about 1.409 to 1.449 passes.
    /// </summary>
    private const float SlowSpeed = 0.7f;

    public static TheoryData<string> Catalog() => new() { "redlight", "glassbridge", "candy", "marbles", "tugofwar", "runner", "hammer", "shapebridge", "clouds" };

    [Theory]
    [MemberData(nameof(Catalog))]
    public void ARoundAtSeventyPercentTakesProportionallyLongerAndEndsTheSameWay(string key)
    {
        var full = Play(key, 100);
        var slow = Play(key, 70);
        output.WriteLine("| mini-game | outcome at 100% | at 70% | real s at 100% | at 70% | ratio | game s at 100% | at 70% |");
        output.WriteLine($"| {key} | {full.Outcome} | {slow.Outcome} | {full.RealSeconds:F2} | {slow.RealSeconds:F2} | {slow.RealSeconds / full.RealSeconds:F3} | {full.GameSeconds:F2} | {slow.GameSeconds:F2} |");

        // Without this check, two runs that both hit the frame limit would count as ending the
        // same way.
        Assert.NotEqual(TypeStateGame.Playing, full.Outcome);
        Assert.Equal(full.Outcome, slow.Outcome);
        Assert.InRange(slow.RealSeconds / full.RealSeconds, 1f / SlowSpeed - 0.02f, 1f / SlowSpeed + 0.02f);
        // The margin is 1% plus 0.05 s, so a 30 s round may last 29.65 to 30.35 game seconds when
        // slowed.
        Assert.InRange(slow.GameSeconds, full.GameSeconds * 0.99f - 0.05f, full.GameSeconds * 1.01f + 0.05f);
        Assert.True(slow.BadgeShownInPlay, "the speed icon shows while the slowed round is live");
        Assert.False(full.BadgeShownInPlay, "no icon at full speed");
        Assert.Equal(1f, slow.ScaleAfterTheEnd);
    }

    private sealed record Run(TypeStateGame Outcome, float RealSeconds, float GameSeconds, bool BadgeShownInPlay, float ScaleAfterTheEnd);

    private static Run Play(string key, int speed)
    {
        using var round = new FairRound(key);
        round.World.Services.Require<PlayerOptions>().Set(OptionSettings.GameSpeed, speed);
        round.ShowLobby();
        // The speed is already set here, yet the lobby runs at full scale: the assist slows only
        // the live round.
        Assert.Equal(1f, round.World.Clock.TimeScale);
        round.Press(Key.Enter);
        round.Game.RunUntil(() => GameMaster.I is { IsRoundLive: true }, "the round goes live", 20f);
        var clock = round.World.Clock;
        // Read before `Begin`, so the time spent on the opening choice counts in both runs.
        double real = clock.UnscaledTimeAsDouble, game = clock.TimeAsDouble;
        Begin(round, key);
        var badge = round.World.FindFirst<AssistBadge>()!;
        bool badgeShown = badge.IsShown;
        // Stops after 18,000 frames, 300 s at 60 frames a second, so a round that never ends fails
        // on its `Playing` outcome instead of hanging the test.
        for (int i = 0; i < 60 * 300 && GameMaster.I is { IsRoundLive: true }; i++)
        {
            if (key == "marbles") ThrowWhenReady(round);
            round.Host.StepFrame();
        }
        // Outcome and times are taken before the two extra frames, which therefore don't lengthen
        // the round; the scale is read after them and replaces the 0f.
        var run = new Run(round.State, (float)(clock.UnscaledTimeAsDouble - real), (float)(clock.TimeAsDouble - game), badgeShown, 0f);
        round.Host.StepFrames(2);
        return run with { ScaleAfterTheEnd = clock.TimeScale };
    }

    /// <summary>What each mini-game needs before its clock runs; the rest of the round is left alone until its clock
    /// or its rival ends it (the marbles are thrown at one charge each).</summary>
    private static void Begin(FairRound round, string key)
    {
        switch (key)
        {
            case "glassbridge":
                var bridge = global::Game2.Game2Control.I!;
                round.Game.RunUntil(() => bridge.IsShowTut, "the choice");
                var panes = bridge.CurrentStep!.StepObjects;
                // Digit keys follow pane order: a true pane at index 0 presses Digit1, at index 1
                // Digit2.
                round.Press(Key.Digit1 + panes.ToList().FindIndex(pane => pane.IsTrueMove));
                break;
            case "candy":
                var candy = global::Game3.Game3Control.I!;
                round.Game.RunUntil(() => candy._playerControl!._isActive, "the choice");
                round.Press(Key.Enter);
                round.Game.RunUntil(() => candy.NeedleControl!.IsWaitToActive, "the needle");
                round.Press(Key.Space);
                break;
            case "shapebridge":
                var board = global::Game8.Game8Control.I!.Board!;
                round.Game.RunUntil(() => board.IsCanJump(), "the first line");
                var tiles = board.Lines[board.NextLine].Tiles;
                var tile = tiles.First(t => t.IsTrue && t.Shape is not null);
                round.Press(Key.Digit1 + (int)tile.Shape!.Value);
                break;
        }
    }

    private static void ThrowWhenReady(FairRound round)
    {
        // Returns at once while the control or player is missing or a throw isn't possible yet, so
        // it can be called before every frame.
        if (global::Game4.Game4Control.I?._playerControl is not { _isCanThrowBall: true } player) return;
        round.Input.KeyDown(Key.Space);
        round.Game.RunUntil(() => player._forceValue >= 0.6f, "the charge");
        round.Input.KeyUp(Key.Space);
    }
}
