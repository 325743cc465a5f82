/*
 * Drives single steps and the hint panel directly, mostly from the lobby, without playing a round.
 * It checks that drawing the holding pane is fair, that each call leaves the panes in the right
 * material, and that the middle hand appears only with three lanes.
 */
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>The holding pane of a step, and what each look call shows.</summary>
public class StepTests
{
    [Fact]
    public void OfTwoPanesEitherHoldsWithEqualChanceAndExactlyOneHoldsEachTime()
    {
        using var w = new GlassBridgeTestWorld();
        w.ShowLobby();
        var step = w.Level.AllSteps[0];
        int left = 0;
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            // Each call draws the holding pane anew, so repeated calls on one step serve as
            // independent samples.
            step.ShowTrueMove();
            int holding = 0;
            foreach (var pane in step.StepObjects) if (pane.IsTrueMove) holding++;
            Assert.Equal(1, holding);
            if (step.StepObjects[0].IsTrueMove) left++;
        }
        // Four standard deviations either side of half.
        Assert.InRange(left, draws / 2 - 130, draws / 2 + 130);
    }

    [Fact]
    public void TheRevealLightsOnlyTheHoldingPaneAndHidingPutsEveryPaneBackAtRest()
    {
        using var w = new GlassBridgeTestWorld();
        w.ShowLobby();
        var step = w.Level.AllSteps[2];
        step.ShowTrueMove();
        foreach (var pane in step.StepObjects)
            Assert.Same(pane.IsTrueMove ? w.Control.TrueMat : w.Control.InitMat, pane.Look);
        step.HideTrueMove();
        foreach (var pane in step.StepObjects) Assert.Same(w.Control.InitMat, pane.Look);
        // Accepting jumps and showing the choosable material go together, and DisableJump must
        // undo both.
        step.EnableJump(false);
        Assert.True(step.IsCanJump);
        foreach (var pane in step.StepObjects) Assert.Same(w.Control.ChooseMat, pane.Look);
        step.DisableJump();
        Assert.False(step.IsCanJump);
        foreach (var pane in step.StepObjects) Assert.Same(w.Control.InitMat, pane.Look);
    }

    /// <summary>
    /// Four lanes has no middle one, so the case guards against a test for "more than two".
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheMiddleHandShowsForThreeLanesOnly(int lanes, bool middle)
    {
        using var w = new GlassBridgeTestWorld();
        w.ShowLobby();
        var panel = w.Control.MyPanelInGame!;
        panel.ShowTut(lanes);
        Assert.True(panel._tutObject!.ActiveSelf);
        Assert.Equal(middle, panel._midHandTut!.ActiveSelf);
        panel.HideTut();
        Assert.False(panel._tutObject.ActiveSelf);
    }

    [Fact]
    public void TheThreeLaneLayoutShowsTheMiddleHandWhenTheRevealEnds()
    {
        using var w = new GlassBridgeTestWorld(levelGame2: 2);
        w.StartAndReveal();
        Assert.True(w.Control.IsShowTut);
        // ActiveInHierarchy also requires the parents to be active, so the hand is really on show
        // and not merely switched on inside a hidden panel.
        Assert.True(w.Control.MyPanelInGame!._midHandTut!.ActiveInHierarchy);
    }
}
