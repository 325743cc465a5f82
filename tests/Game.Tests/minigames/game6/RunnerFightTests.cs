/*
 * Runs the boss fight from the checkpoint to a win or a loss, with health set by hand so that a
 * known number of punches decides it. Fighting._isActive marks the moment from which taps count;
 * StartFight waits for it, while the first test taps its way up to it. A result is followed for
 * another 1.55 seconds, because part of what it brings, such as the losing sound, comes late.
 */
using System.Numerics;
using Game.Core;
using Game6;


namespace Game.Tests.Minigames.Game6;

/// <summary>The fight: when taps start to count, the boss's punches, the win and what a first win changes.</summary>
public class RunnerFightTests
{
    [Fact]
    public void TapsOnTheWayToTheFightDoNothingAndTheFirstPunchCountsOnceTheCameraHasArrived()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.JumpToCheckPoint();
        game.RunUntil(() => game.Player.IsFightBoss, "the checkpoint");
        // A tap takes two frames, so the loop goes on tapping for the whole walk, and full health
        // after each tap shows that none of them landed.
        while (!game.Fighting._isActive)
        {
            game.Tap();
            Assert.Equal(1f, game.Boss._currentHP);
        }
        Assert.False(game.Panel.EnemyHPBar!.SceneObject.ActiveSelf, "the boss's bar waits for the first punch");

        game.Tap();
        Assert.Equal(1f - RunnerTuning.PlayerDamage, game.Boss._currentHP, 4);
        Assert.Contains("Fx_Punch", game.Clips());
        Assert.True(game.Panel.EnemyHPBar.SceneObject.ActiveSelf);
        Assert.True(game.Panel._tutFight!.ActiveSelf, "the punch hint shows");

        // Holding the pointer down is one punch, not one per frame.
        game.Input.Press(new System.Numerics.Vector2(270f, 700f));
        game.Host.StepFrames(20);
        game.Input.Release();
        game.Host.StepFrame();
        Assert.Equal(1f - 2f * RunnerTuning.PlayerDamage, game.Boss._currentHP, 4);
    }

    [Fact]
    public void EnteringTheFightAtAQuarterLosesOnTheThirdBossPunchOneAndAHalfSecondsIn()
    {
        using var game = new RunnerTestWorld();
        game.StartFight();
        // For the third punch to be the last, a punch must cost less than 0.125, or two would do,
        // and at least 0.25 / 3, about 0.083.
        game.Player._currentHP = 0.25f;
        float start = game.Now;
        game.RunUntil(() => game.State == TypeStateGame.GameOver, "the loss", 3f);
        Assert.InRange(game.Now - start, 1.5f - 0.02f, 1.5f + 0.02f);
        Assert.Equal(0f, game.Player.CurrentHP);
        Assert.True(game.Boss._animator!.GetBool("IsWin"), "the boss cheers");
        Assert.True(game.Player._deadObj!.ActiveSelf);
        Assert.False(game.Player._mainObj!.ActiveSelf);
        Assert.Contains("Failure", game.Haptics);
        // The sound is checked as absent here and present 1.55 s on, which ties it to the delay
        // and not to the loss itself.
        Assert.DoesNotContain("Fx_Lose", game.Clips());
        game.Run(1.55f);
        Assert.Contains("Fx_Lose", game.Clips());
        Assert.True(game.Control.PanelRevive!.SceneObject.ActiveSelf, "the first loss of the round offers the revive");
    }

    [Fact]
    public void TheBossFallsFirstWhenPunchedFastEnough()
    {
        using var game = new RunnerTestWorld();
        game.StartFight();
        game.Player._currentHP = 0.25f;
        // Four quick taps, well inside the 1.5 s the runner lasts.
        game.Boss._currentHP = 3.5f * RunnerTuning.PlayerDamage;
        // Three punches leave half a punch of the boss's health and the fourth takes the rest,
        // which must stop at 0. A tap and its pause take about 0.18 s, so all four fit in about
        // 0.73 s.
        for (int i = 0; i < 4 && game.State == TypeStateGame.Playing; i++)
        {
            game.Tap();
            game.Run(0.15f);
        }
        Assert.Equal(TypeStateGame.GameWin, game.State);
        Assert.Equal(0f, game.Boss._currentHP);
        Assert.True(game.Boss._deadObj!.ActiveSelf);
        Assert.False(game.Boss._mainObj!.ActiveSelf);
        var ragdoll = game.Boss._deadObj.GetComponent<RagdollControl>()!;
        Assert.True(ragdoll.IsRagdoll, "the boss goes limp");
        Assert.True(game.Player.CurrentHP > 0f);
        Assert.Contains("Success", game.Haptics);
        var stood = game.Boss.Transform.Position;
        game.Run(1.55f);
        Assert.Contains("Fx_Win", game.Clips());
        // Thrown off its feet, it lies on the ring's floor metres away.
        var hips = ragdoll.Bodies[0].Transform.Position;
        Assert.InRange(hips.Y, 0f, 0.5f);
        // Height is left out, so a drop to the floor alone cannot pass for a throw.
        float thrown = new Vector2(hips.X - stood.X, hips.Z - stood.Z).Length();
        Assert.True(thrown > 2f, $"the boss went only {thrown}");
    }

    [Fact]
    public void AFirstWinCountsInWinGame6AndTheNextRunHasTheStopBar()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        Assert.False(game.Control._stopBar!.ActiveSelf, "no stop bar before a win");
        game.JumpToCheckPoint();
        game.RunUntil(() => game.Fighting._isActive, "the fight starts", 10f);
        // Exactly one punch of health is left, so the single tap below wins.
        game.Boss._currentHP = RunnerTuning.PlayerDamage;
        game.Tap();
        Assert.Equal(TypeStateGame.GameWin, game.State);
        Assert.Equal(1, game.World.Preferences.GetInt(global::Game6.RunnerMiniGame.WinKey, 0));
        Assert.True(global::Game6.CameraControl.I!.Transform.GetChild(0).SceneObject.ActiveSelf, "the win confetti");

        game.Game.RunUntilShown("result");
        // The second round is reached through the result scene in the same world, so it meets the
        // win count just stored.
        game.Game.World.FindObject("Continue")!.GetComponent<Engine.UI.Button>()!.Click();
        game.ShowLobby();
        Assert.False(game.Control._stopBar!.ActiveSelf, "the stop bar waits for the start");
        GameMaster.I!.StartGame();
        Assert.True(game.Control._stopBar.ActiveSelf);
    }
}
