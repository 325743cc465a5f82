/*
 * Loses a round on purpose, presses the revive button and checks what is restored and what stays
 * as it was. The first step is always crossed beforehand, so there is a safe place to return to
 * and step 1 is the one that must come back. Each test records positions, lanes or the clock
 * before the loss or the revive and compares with them afterwards.
 */
using Engine;
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>The revive in place: after a wrong pane, and after the time-out (where every later step had broken).</summary>
public class ReviveTests
{
    [Fact]
    public void AfterAWrongPaneTheCurrentStepComesBackChoosableAtTheLastSafePlaceAndTheClockStaysStopped()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        var safe = w.Player.Transform.Position;
        int wrongLane = w.BreakingLane(1);
        w.PressLane(wrongLane);
        w.RunUntil(() => w.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer", 5f);
        // Read before the revive, so the last check can show that neither the revive nor the next
        // jump restarts the clock.
        int shown = w.Control.CurrentTime;
        ((PannelReviveNew)w.Control.PanelRevive!).ReviveButton!.Click();
        w.Host.StepFrames(2);

        Assert.Equal(TypeStateGame.Playing, w.State);
        Assert.Equal(safe, w.Player.Transform.Position);
        Assert.False(w.Player.GetComponentInChildren<RagdollControl>()!.IsRagdoll, "the figure stands up again");
        Assert.True(w.Camera._isActiveFollow);
        var step = w.Level.AllSteps[1];
        Assert.True(step.IsCanJump);
        foreach (var pane in step.StepObjects)
        {
            Assert.True(pane.SceneObject.ActiveSelf);
            Assert.Same(w.Control.ChooseMat, pane.Look);
        }
        // The revive must not draw a new holding pane: the one that broke is still the wrong one.
        Assert.False(step.StepObjects[wrongLane].IsTrueMove);

        // Waits to show that nothing left over from the fall moves the character after it has been
        // put back.
        w.Host.Advance(1f);
        Assert.Equal(safe, w.Player.Transform.Position);
        w.JumpSafely();
        w.Host.Advance(5f);
        Assert.Equal(shown, w.Control.CurrentTime);
    }

    [Fact]
    public void AfterTheTimeOutEveryStepAheadStandsAgainWithItsHoldingPaneAndTheRoundCanBeWon()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        var holding = new int[w.Level.AllSteps.Count];
        // The lanes have to be noted before the time-out, because the comparison after the revive
        // needs the layout the player was shown.
        for (int s = 0; s < holding.Length; s++) holding[s] = w.HoldingLane(s);
        // Covers the 30 s countdown and the roughly 2.5 s between the loss and the offer.
        w.RunUntil(() => w.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer after the time-out", 40f);
        ((PannelReviveNew)w.Control.PanelRevive!).ReviveButton!.Click();
        w.Host.StepFrames(2);

        var steps = w.Level.AllSteps;
        // Starts at 1 because step 0 was crossed before the time-out and is not part of the way
        // ahead.
        for (int s = 1; s < steps.Count; s++)
        {
            Assert.Equal(holding[s], w.HoldingLane(s));
            foreach (var pane in steps[s].StepObjects) Assert.True(pane.SceneObject.ActiveSelf, $"step {s} stands again");
        }
        Assert.True(steps[1].IsCanJump);
        for (int s = 1; s < steps.Count; s++) w.JumpSafely();
        w.RunUntil(() => w.State == TypeStateGame.GameWin, "the win after the revive", 3f);
    }

    [Fact]
    public void ThePressThatRevivesIsNotATapOnThePaneBehindIt()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        w.PressLane(w.BreakingLane(1));
        w.RunUntil(() => w.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer", 5f);
        var safe = w.Player.LastedPos;
        // A holding pane is chosen, so a press that leaked through would land safely and leave the
        // state at Playing; only the position check below would reveal it.
        var behind = w.ScreenPoint(w.Level.AllSteps[1].StepObjects[w.HoldingLane(1)].Transform.Position);
        // The finger that watched the advert comes down on the screen where a pane of the current step shows.
        w.Input.At(w.World.Clock.FrameCount + 1, input =>
        {
            input.Press(behind);
            ((PannelReviveNew)w.Control.PanelRevive!).ReviveButton!.Click();
        });
        w.Host.StepFrames(2);
        w.Input.Release();
        // Long enough for a wrongly started jump to finish and show in the position.
        w.Host.Advance(1f);
        Assert.Equal(TypeStateGame.Playing, w.State);
        Assert.Equal(safe, w.Player.Transform.Position);
        Assert.True(w.Player.IsCanJump);
    }
}
