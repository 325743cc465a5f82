/*
 * Plays each listed mini-game on a FairRound into the middle of a move, sets that game's own clock
 * field close to its end, and follows the loss, the revive offer and the revive.
 * ActUntilTheClockRunsOut holds the part that differs per game and needs a round that Enter has
 * already started. RevivesInPlace tells whether the revive resumes the same round or leads back to
 * the lobby, where Enter must be pressed again. The "Game Over" line is counted both after the
 * revived round has run on and after the win, so a late second loss would show.
 */
using Engine;
using Game.Tests.Support;

namespace Game.Tests.Minigames;

/// <summary>Every mini-game with a clock: a time-out in the middle of its action is one loss; the revive after it
/// counts no second one, however the frames fall, and the round can then be won.</summary>
public class TimeOutTests
{
    /// <summary>
    /// A key added here also needs its own case in ActUntilTheClockRunsOut, whose default plays the
    /// clouds game, and a place in RevivesInPlace if its revive goes straight back to Playing.
    /// </summary>
    public static TheoryData<string> ClockedMiniGames() => new() { "redlight", "glassbridge", "candy", "tugofwar", "hammer", "shapebridge", "clouds" };

    [Theory]
    [MemberData(nameof(ClockedMiniGames))]
    public void ATimeOutMidActionIsOneLossAndTheRevivedRoundCanStillBeWon(string key)
    {
        using var round = new FairRound(key);
        round.ShowLobby();
        round.Press(Key.Enter);
        ActUntilTheClockRunsOut(round, key);
        round.Game.RunUntil(() => round.State == TypeStateGame.GameOver, "the time-out", 10f);
        var offer = (PannelReviveNew)round.Control.PanelRevive!;
        round.Game.RunUntil(() => offer.SceneObject.ActiveSelf, "the revive offer", 10f);
        round.Game.RunUntil(() => round.Game.Adverts.IsLoaded(AdFormat.Rewarded), "a reward advert");

        offer.Revive_Click();
        if (RevivesInPlace(key)) round.Game.RunUntil(() => round.State == TypeStateGame.Playing, "play again", 5f);
        else
        {
            round.Game.RunUntil(() => round.State == TypeStateGame.Lobby && UIAllGame.I is { IsBusy: false }, "the round afresh", 10f);
            round.Press(Key.Enter);
        }
        // These frames give a leftover time-out or an unfinished move the chance to raise a second
        // loss before the counts are taken.
        round.Host.StepFrames(60);
        Assert.Equal(1, round.Game.Lines.Count("Game Over"));
        Assert.Single(round.Game.Events("level_fail"));
        Assert.Equal(TypeStateGame.Playing, round.State);

        // The win is called directly rather than played for: the test shows that the revived round
        // still accepts a win, not that the script can reach one.
        GameMaster.I!.GameWin();
        Assert.Equal(TypeStateGame.GameWin, round.State);
        Assert.Equal(1, round.Game.Lines.Count("Game Over"));
    }

    private static bool RevivesInPlace(string key) => key is "redlight" or "glassbridge" or "clouds";

    /// <summary>Starts the mini-game's action and runs its clock out while the action is under way.</summary>
    private static void ActUntilTheClockRunsOut(FairRound round, string key)
    {
        var input = round.Input;
        switch (key)
        {
            case "redlight":
                round.Game.RunUntil(() => global::UiManager.instance is { startcount: true }, "the run");
                input.KeyDown(Key.W);
                round.Host.StepFrames(10);
                global::UiManager.instance!.t = 0.05f;
                round.Host.StepFrames(5);
                input.KeyUp(Key.W);
                break;
            case "glassbridge":
                var bridge = global::Game2.Game2Control.I!;
                round.Game.RunUntil(() => bridge.IsShowTut, "the choice");
                round.Press(HoldingLane(bridge));
                // HoldingLane reads the current step at the moment of the call, so the second
                // press has to wait until both the player and that step allow a jump.
                round.Game.RunUntil(() => bridge.Player!.IsCanJump && bridge.CurrentStep!.IsCanJump, "the next step");
                // The second jump is in the air when the countdown's first second ends.
                bridge._currentTime = 1;
                round.Press(HoldingLane(bridge));
                break;
            case "candy":
                var candy = global::Game3.Game3Control.I!;
                round.Game.RunUntil(() => candy._playerControl!._isActive, "the choice");
                round.Press(Key.Enter);
                round.Game.RunUntil(() => candy.NeedleControl!.IsWaitToActive, "the needle");
                round.Host.StepFrames(70);
                // Space is not let go in this case, so it stays down through the time-out, the
                // revive and the rest of the test.
                input.KeyDown(Key.Space);
                round.Host.StepFrames(3);
                candy._currentTime = 1;
                break;
            case "tugofwar":
                var tug = global::Game5.Game5Control.I!;
                round.Game.RunUntil(() => tug._playerControl!.IsActive, "the pull");
                // This clock counts up, so 0.1 s short of the total is nearly out. Six presses of
                // three frames each then keep the pull going for 18 frames.
                tug._timePlay = tug._totalTime - 0.1f;
                for (int i = 0; i < 6; i++) round.Press(Key.Space);
                break;
            case "hammer":
                var hammer = global::Game7.Game7Control.I!;
                round.Game.RunUntil(() => Array.Exists(hammer._allHoles, h => h.IsOpen), "a hole opens");
                hammer._timePlay = hammer.Level.Time - 0.05f;
                round.Press(Key.Digit5);
                break;
            case "shapebridge":
                var shapes = global::Game8.Game8Control.I!;
                round.Game.RunUntil(() => shapes.Board!.IsCanJump(), "the first line");
                round.Press(TrueShape(shapes.Board!));
                // Waiting for IsStartCountDown as well makes sure that the count is under way
                // before the elapsed time is overwritten below.
                round.Game.RunUntil(() => shapes.IsStartCountDown && shapes.Board!.IsCanJump(), "the next line");
                round.Press(TrueShape(shapes.Board!));
                shapes._timePlay = shapes.Level!.Time - 0.1f;
                break;
            default:
                var clouds = global::Game9.Game9Control.I!;
                round.Game.RunUntil(() => clouds._playerControl!.IsActive, "the climb");
                round.Press(Key.Space);
                // Confirms that the jump is in progress before the clock is cut, since otherwise
                // the time-out would not fall mid-action.
                Assert.True(clouds._playerControl!.IsJumping);
                clouds._timeLeft = 0.05f;
                break;
        }
    }

    /// <summary>
    /// Takes the first true tile of the next line and adds its shape's number to Digit1, so a shape
    /// of value 2 gives the key two places after Digit1. The answer holds for one line only and
    /// must be asked for again after a jump.
    /// </summary>
    private static Key TrueShape(global::Game8.BoardControl board)
    {
        var tiles = board.Lines[board.NextLine].Tiles;
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].IsTrue && tiles[i].Shape is { } shape) return Key.Digit1 + (int)shape;
        throw new InvalidOperationException("a line with no true tile");
    }

    private static Key HoldingLane(global::Game2.Game2Control bridge)
    {
        var panes = bridge.CurrentStep!.StepObjects;
        for (int i = 0; i < panes.Count; i++)
            if (panes[i].IsTrueMove) return Key.Digit1 + i;
        throw new InvalidOperationException("a step with no holding pane");
    }
}
