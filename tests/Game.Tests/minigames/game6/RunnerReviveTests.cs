using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>The revive: in the run the runner goes on at full health; in the fight the boss no longer attacks.</summary>
public class RunnerReviveTests
{
    [Fact]
    public void ARunnerRevivedInTheRunRunsOnAtFullHealth()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        // At a drain of 0.01 a second this lasts about one second, well inside the two-second
        // limit.
        game.Player._currentHP = 0.01f;
        game.RunUntil(() => game.State == TypeStateGame.GameOver, "the loss", 2f);
        game.RunUntil(() => game.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer", 3f);
        Assert.False(game.Player.IsActive);

        GameMaster.I!.Revive();
        Assert.Equal(1f, game.Player.CurrentHP);
        Assert.True(game.Player._mainObj!.ActiveSelf);
        Assert.False(game.Player._deadObj!.ActiveSelf);
        float z = game.Player.Transform.Position.Z;
        game.Run(1f);
        Assert.True(game.Player.Transform.Position.Z > z + 5f, "running again");
        // One second of renewed drain is taken from full health, which shows that the drain
        // restarts along with the running.
        Assert.Equal(1f - RunnerTuning.SpeedHPDown, game.Player.CurrentHP, 3);
        Assert.False(game.Panel._warning!.ActiveSelf, "the warning stays hidden after the revive");
    }

    [Fact]
    public void ARunnerRevivedInTheFightPunchesOnAndTheBossNoLongerAttacks()
    {
        using var game = new RunnerTestWorld(instantAdverts: true);
        game.StartFight();
        game.Player._currentHP = 0.05f;
        game.RunUntil(() => game.State == TypeStateGame.GameOver, "the loss", 2f);
        game.RunUntil(() => game.Control.PanelRevive!.SceneObject.ActiveSelf, "the revive offer", 3f);

        // Through the offer, as a player revives: the offer closes with the watched advert, so the tap below is a
        // punch and not a press on the offer.
        ((PannelReviveNew)game.Control.PanelRevive!).Revive_Click();
        game.RunUntil(() => game.State == TypeStateGame.Playing, "the revive", 3f);
        game.Run(3f);
        Assert.Equal(1f, game.Player.CurrentHP);
        game.Tap();
        Assert.Equal(1f - RunnerTuning.PlayerDamage, game.Boss._currentHP, 4);
    }
}
