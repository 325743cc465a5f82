/*
 * Follows the start of a glass bridge round: the reveal lights the holding panes step by step,
 * then the first step opens, and the first jump ends the tutorial and starts the countdown. The
 * tests advance the clock to chosen moments and compare pane looks, hint objects, the countdown
 * and the character's position. Input goes through scripted taps and keys, so it passes the same
 * checks as a player's. An ignored input is recognised by a position that has not changed at all.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>The reveal, the first tap and the countdown it starts, and the taps that must do nothing.</summary>
public class RevealAndTapTests
{
    [Fact]
    public void TheRevealLightsEachStepHalfASecondInOrderThenTheFirstStepBecomesChoosable()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartPlay();
        var steps = w.Level.AllSteps;
        // Samples fall at 0.25 s, 0.75 s, 1.25 s and so on, the middle of each half-second turn,
        // away from the moments of change.
        for (int s = 0; s < steps.Count; s++)
        {
            // A quarter of a second into its turn, only this step shows its holding pane.
            w.Host.Advance(s == 0 ? 0.25f : 0.5f);
            // Comparing the two conditions checks both directions: the holding pane of step s must
            // be lit, and breaking panes and other steps must not be.
            for (int other = 0; other < steps.Count; other++)
                foreach (var pane in steps[other].StepObjects)
                    Assert.Equal(other == s && pane.IsTrueMove, pane.Look == w.Control.TrueMat);
        }
        // The last sample was 0.25 s into the final turn, so 0.3 s more passes its end by 0.05 s.
        w.Host.Advance(0.3f);
        Assert.True(steps[0].IsCanJump);
        Assert.False(steps[1].IsCanJump);
        Assert.True(w.Control.MyPanelInGame!._tutObject!.ActiveSelf);
    }

    /// <summary>White on the grey-blue floor does not read: the hint shows on its dark pill and goes with it.</summary>
    [Fact]
    public void TheRevealHintShowsOnADarkPillThatGoesWithIt()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartPlay();
        w.Host.Advance(0.2f);
        var panel = w.Control.MyPanelInGame!;
        Assert.Equal(GlassBridgeTexts.HintReveal, panel._hint!.Text);
        Assert.True(panel._hint.SceneObject.ActiveInHierarchy);
        // The text is a child of the pill, so hiding the pill hides both.
        Assert.Same(panel._hintPill, panel._hint.Transform.Parent!.SceneObject);
        Assert.Equal(Palette.Pill, panel._hintPill!.GetComponent<Image>()!.Color);

        // An empty text means no hint, and the pill must not stay behind as a blank shape.
        panel.SetHint("");
        Assert.False(panel._hintPill.ActiveSelf);
    }

    [Fact]
    public void NoCountdownRunsBeforeTheFirstJumpHoweverLongOneWaits()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        // Three times the length of the countdown, so a clock that had started early would have
        // ended the round.
        w.Host.Advance(90f);
        Assert.Equal(TypeStateGame.Playing, w.State);
        Assert.Equal(30, w.Control.CurrentTime);
        Assert.Equal("30", w.Control.MyPanelInGame!._tmpCountDown!.Text);

        w.JumpSafely();
        Assert.False(w.Control.MyPanelInGame._tutObject!.ActiveSelf);
        w.Host.Advance(3f);
        // Three seconds plus the flight of the first jump have gone from 30, which leaves 27 or 26
        // depending on where the whole seconds fall.
        Assert.InRange(w.Control.CurrentTime, 26, 27);
    }

    [Fact]
    public void TapsDuringTheRevealOnAnotherStepAndDuringAJumpDoNothing()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartPlay();
        var start = w.Player.Transform.Position;
        w.Host.Advance(0.2f);
        // Tap and key are both tried while the reveal is still running, when step 0 does not
        // accept jumps yet.
        w.Tap(w.Level.AllSteps[0].StepObjects[0]);
        w.PressLane(0);
        Assert.Equal(start, w.Player.Transform.Position);

        w.RunUntil(() => w.Level.AllSteps[0].IsCanJump, "the reveal ends", 10f);
        // This is the holding pane of step 1, so the tap is refused for its step and not for being
        // a wrong pane.
        w.Tap(w.Level.AllSteps[1].StepObjects[w.HoldingLane(1)]);
        w.Host.StepFrames(10);
        Assert.Equal(start, w.Player.Transform.Position);
        Assert.True(w.Control.IsShowTut);

        var target = w.Level.AllSteps[0].StepObjects[w.HoldingLane(0)];
        w.Tap(target);
        // The jump locks further input as soon as the tap is handled, and the same first jump
        // clears the tutorial flag.
        Assert.False(w.Player.IsCanJump);
        Assert.False(w.Control.IsShowTut);
        // In flight: a tap on the other pane of the same step is ignored.
        w.Tap(w.Level.AllSteps[0].StepObjects[w.BreakingLane(0)]);
        w.RunUntil(() => w.Control.CurrentStepIndex == 1, "the landing", 3f);
        var landed = w.Player.Transform.Position;
        // Landing on the first target shows that the tap made in flight did not redirect the jump.
        Assert.Equal(target.Transform.Position.X, landed.X, 3);
        Assert.Equal(target.Transform.Position.Z, landed.Z, 3);
        Assert.Equal(0f, landed.Y, 3);
        Assert.True(w.Level.AllSteps[1].IsCanJump);
        Assert.False(w.Level.AllSteps[0].IsCanJump);
        // The landing spot is also recorded as the character's last position.
        Assert.Equal(landed, w.Player.LastedPos);
    }

    /// <summary>
    /// Left and Right mean the outer lanes, so Right is lane 1 of two but lane 2 of three. Up is
    /// the middle lane and exists only with three. A lane of -1 marks a key that has no pane in
    /// that layout and must do nothing.
    /// </summary>
    [Theory]
    [InlineData(2, Key.Digit1, 0)]
    [InlineData(2, Key.Left, 0)]
    [InlineData(2, Key.Digit2, 1)]
    [InlineData(2, Key.Right, 1)]
    [InlineData(2, Key.Digit3, -1)]
    [InlineData(2, Key.Up, -1)]
    [InlineData(3, Key.Up, 1)]
    [InlineData(3, Key.Digit3, 2)]
    [InlineData(3, Key.Right, 2)]
    public void LaneKeysJumpOnTheirPaneOfTheCurrentStep(int lanes, Key key, int lane)
    {
        // Stored level 2 gives the layout with three lanes; 0 leaves the preference unwritten, and
        // the first layout has two.
        using var w = new GlassBridgeTestWorld(levelGame2: lanes == 3 ? 2 : 0);
        w.StartAndReveal();
        var start = w.Player.Transform.Position;
        w.Input.KeyDown(key);
        w.Host.StepFrame();
        w.Input.KeyUp(key);
        // One second is longer than a jump, so the character has landed or, for an ignored key,
        // has never left the start.
        w.Host.Advance(1f);
        var at = w.Player.Transform.Position;
        if (lane < 0)
        {
            Assert.Equal(start, at);
            return;
        }
        var pane = w.Level.AllSteps[0].StepObjects[lane];
        Assert.Equal(pane.Transform.Position.X, at.X, 3);
        Assert.Equal(pane.Transform.Position.Z, at.Z, 3);
    }
}
