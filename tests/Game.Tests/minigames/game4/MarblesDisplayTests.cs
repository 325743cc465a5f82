/*
 * Steps a headless marbles round and compares what the panel displays with the thrower's and round
 * control's own values. Each test builds its own world and starts play; throws go through the test
 * world's hold and release, so the display is updated by the same frames that run the game. The
 * two static helpers reduce the dots to bool arrays, one computed from the throw count and one
 * read from the scene, so one comparison covers the whole row.
 */
using System.Numerics;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The display: the dots before and after each throw, the bar's marker and window arrows, and the score.</summary>
public class MarblesDisplayTests
{
    [Fact]
    public void EveryDotShowsItsMarkBeforeTheFirstThrowAndEachThrowClearsTheNextFromTheFirst()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var dots = game.Panel.UIProgressCountBall!._allDots;
        int total = game.Player._totalBall;
        Assert.Equal(Marks(dots, total, thrown: 0), Shown(dots));
        // With both the success force and the bar's range at zero, ForceFor returns 0 whether or
        // not 0.2 lies in the window, so these marbles get no push.
        game.Player._valueForceSuceess = 0f;
        game.Player._valueForce = Vector2.Zero;
        for (int thrown = 1; thrown <= 3; thrown++)
        {
            game.RunUntilReady();
            game.ChargeTo(0.2f);
            Assert.Equal(Marks(dots, total, thrown), Shown(dots));
        }
    }

    [Fact]
    public void TheBarShowsTheLevelAndTheWindowBetweenItsArrows()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var bar = game.Panel.UIPowerBar!;
        var window = game.Player._startEndSuccess;
        Assert.True(bar.SceneObject.ActiveSelf, "the bar shows while a marble is ready");
        // Maps a level linearly onto the bar's travel: 0 gives the X end, 1 gives the Y end and
        // 0.5 the midpoint.
        float Height(float t) => bar._posRangle.X + (bar._posRangle.Y - bar._posRangle.X) * t;
        Assert.Equal(Height(window.X), bar._botArrow!.AnchoredPosition.Y, 2);
        Assert.Equal(Height(window.Y), bar._topArrow!.AnchoredPosition.Y, 2);
        Assert.Equal(bar._line!.AnchoredPosition.X, bar._topArrow.AnchoredPosition.X, 2);

        // Twenty held frames move the level off zero, so the fill and the line are compared at a
        // height that a display stuck at the bottom would miss.
        game.Hold();
        game.Host.StepFrames(20);
        float level = game.Player._forceValue;
        Assert.Equal(level, bar._fill!.FillAmount, 4);
        Assert.Equal(Height(level), bar._line.AnchoredPosition.Y, 2);
        game.Release();
        game.Host.StepFrame();
        Assert.False(bar.SceneObject.ActiveSelf, "the bar hides at the throw");
        Assert.Equal(0f, bar._fill.FillAmount);
    }

    [Fact]
    public void TheScoreFollowsTheCountsInTheHole()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        game.Control.PlayerBallInGoal = 2;
        game.Control.EnemyBallInGoal = 3;
        Assert.Equal("2", game.Panel._playerCount!.Text);
        Assert.Equal("3", game.Panel._enemyCount!.Text);
    }

    /// <summary>
    /// Expected marks: with 5 marbles and 2 thrown, dots 2, 3 and 4 are true; thrown ones and dots
    /// past the total are false.
    /// </summary>
    private static bool[] Marks(Engine.Transform[] dots, int total, int thrown)
    {
        var marks = new bool[dots.Length];
        for (int i = 0; i < dots.Length; i++) marks[i] = i < total && i >= thrown;
        return marks;
    }

    /// <summary>Which dots show their mark now.</summary>
    private static bool[] Shown(Engine.Transform[] dots)
    {
        var shown = new bool[dots.Length];
        // A dot counts only if it is active along with its parents and its first child, the mark,
        // is on; a dot left visible with its mark off reads as false.
        for (int i = 0; i < dots.Length; i++) shown[i] = dots[i].SceneObject.ActiveInHierarchy && dots[i].GetChild(0).SceneObject.ActiveSelf;
        return shown;
    }
}
