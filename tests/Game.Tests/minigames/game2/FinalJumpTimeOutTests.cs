using Engine;

namespace Game.Tests.Minigames.Game2;

/// <summary>The clock running out during the jump to the far platform: the figure falls, and the revive puts it back
/// on the last step from where the round can still be won.</summary>
public class FinalJumpTimeOutTests
{
    [Fact]
    public void ATimeOutDuringTheFinalJumpThenARevivePutsThePlayerBackOnTheLastStepAndTheRoundCanBeWon()
    {
        using var round = new FairRound("glassbridge");
        round.ShowLobby();
        round.Press(Key.Enter);
        var bridge = global::Game2.Game2Control.I!;
        round.Game.RunUntil(() => bridge.IsShowTut, "the choice");
        int steps = bridge.Level!.AllSteps.Count;
        while (bridge.CurrentStepIndex < steps - 1)
        {
            round.Press(HoldingLane(bridge));
            round.Game.RunUntil(() => bridge.Player!.IsCanJump && bridge.CurrentStep is { IsCanJump: true }, "the next step");
        }
        // Right after a second of the countdown has gone: the jump onto the last step takes 0.55 s and the jump to
        // the platform follows it, so the next second ends while that jump is in the air.
        int shown = bridge.CurrentTime;
        round.Game.RunUntil(() => bridge.CurrentTime != shown, "a second goes");
        round.Press(HoldingLane(bridge));
        bridge._currentTime = 1;
        round.Game.RunUntil(() => round.State == TypeStateGame.GameOver, "the time-out", 3f);
        Assert.Null(bridge.CurrentStep);

        var offer = (PannelReviveNew)round.Control.PanelRevive!;
        round.Game.RunUntil(() => offer.SceneObject.ActiveSelf && round.Game.Adverts.IsLoaded(AdFormat.Rewarded), "the revive offer", 10f);
        offer.Revive_Click();
        Assert.Equal(TypeStateGame.Playing, round.State);
        round.Game.RunUntil(() => round.State == TypeStateGame.GameWin, "the win from the last step", 5f);
        Assert.Equal(1, round.Game.Lines.Count("Game Over"));
    }

    private static Key HoldingLane(global::Game2.Game2Control bridge)
    {
        var panes = bridge.CurrentStep!.StepObjects;
        for (int i = 0; i < panes.Count; i++)
            if (panes[i].IsTrueMove) return Key.Digit1 + i;
        throw new InvalidOperationException("a step with no holding pane");
    }
}
