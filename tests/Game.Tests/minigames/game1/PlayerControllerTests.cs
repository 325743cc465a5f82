/*
 * Follows the player's runner through complete rounds: running, being caught by the doll or the
 * clock, being shot, losing, winning and being revived. Tests press keys through RedLightTestWorld
 * and step the game until a flag on the player or a state of GameMaster changes. The flags come in
 * order: die at the catch, chwya at the shot, then GameOver as the reported loss. Delays are
 * measured with game.Now from the catch or the win, and allow one frame of lateness.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game.Services.Effects;

namespace Game.Tests.Minigames.Game1;

/// <summary>The player's runner against the doll and the clock: when moving is caught, how a caught runner ends,
/// the time-out, the field's rectangle, the finish line and the revive in place.</summary>
public class PlayerControllerTests
{
    /// <summary>
    /// The latest a timed event may be noticed, because conditions are checked once per frame.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void AStickHeldAtRestThroughAWholeLookIsNeverCaught()
    {
        // No key is pressed in the whole test, so the runner stays still from the start of the
        // look to the next green.
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.RunUntilLook();
        game.RunUntilGreen();
        Assert.False(game.Player.die);
        Assert.True(game.Player.GmRun);
    }

    /// <summary>
    /// The look arms after 0.25 s. The first row releases at 0.02 + 0.18 = 0.20 s and gets away;
    /// the second presses at 0.3 s and is caught. The last presses at 3.8 s, when the doll is
    /// already turning back from 3.5 s but is still armed.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.18f, false)]
    [InlineData(0.3f, 0.1f, true)]
    [InlineData(3.0f, 0.1f, true)]
    [InlineData(3.8f, 0.1f, true)]
    public void MovingDuringALookIsCaughtOnceTheLookIsArmed(float pressAfter, float holdFor, bool caught)
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.RunUntilLook();
        float lookedAt = game.Now;
        // The small allowance keeps rounding in the summed clock from costing one more frame.
        game.RunUntil(() => game.Now - lookedAt >= pressAfter - 1e-4f, "the moment to press");
        game.Hold();
        game.Host.Advance(holdFor);
        game.Release();
        // Two more frames give a late catch the chance to show, so that the first row cannot pass
        // too early.
        game.Host.StepFrames(2);
        Assert.Equal(caught, game.Player.die);
    }

    [Fact]
    public void ACaughtPlayerRunsOnForOneAndAHalfSecondsIsShotAndLosesFourPointOneSecondsAfterTheCatch()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var player = game.Player;
        game.RunUntilLook();
        // Waits past the 0.25 s of the unarmed look, so the first movement is caught.
        game.Host.Advance(0.5f);
        game.Hold();
        game.RunUntil(() => player.die, "caught");
        float caughtAt = game.Now;
        float z = player.Transform.Position.Z;

        game.Host.Advance(1.4f);
        Assert.False(player.chwya);
        Assert.True(player.Transform.Position.Z > z + 5f, "the caught runner kept running under the stick");
        game.RunUntil(() => player.chwya, "shot");
        Assert.InRange(game.Now - caughtAt, 1.5f - 1e-3f, 1.5f + Frame);
        Assert.True(player.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger, "a shot runner no longer blocks anything");
        var clips = game.ClipsPlayed();
        Assert.True(clips[^1] is "fire1" or "fire2", $"the shot sounds, last clip was {clips[^1]}");

        game.RunUntil(() => player._deadObj!.ActiveSelf, "the dead look");
        // The shot comes at 1.5 s; the body changes to its dead look a tenth of a second later,
        // together with the blood and the "hit2" sound.
        Assert.InRange(game.Now - caughtAt, 1.6f - 1e-3f, 1.6f + Frame);
        Assert.False(player._mainObj!.ActiveSelf);
        Assert.Equal("hit2", game.ClipsPlayed()[^1]);
        Assert.Contains(EffectManager.I!.GetComponentsInChildren<ParticleBurst>(), b => b.IsActiveAndEnabled && b.Name == "Blood");
        float shotZ = player.Transform.Position.Z;

        // Checked before the loss is reported, so that the matching check below ties the sound to
        // that report and not to the shot.
        Assert.DoesNotContain(("FX", "Fx_Lose"), SharedEffects(game));
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "the loss is reported");
        // Leaves 2.5 s of the dead look, 4.1 - 1.6, before the round ends.
        Assert.InRange(game.Now - caughtAt, 4.1f - 1e-3f, 4.1f + Frame);
        Assert.Contains(("FX", "Fx_Lose"), SharedEffects(game));
        Assert.False(player.GmRun);
        // The stick is still held here, so the small limit shows that a shot runner no longer
        // obeys it and only slides a little.
        Assert.InRange(player.Transform.Position.Z - shotZ, 0f, 1.2f);
    }

    [Fact]
    public void WhenTheTimeRunsOutAStandingPlayerIsCaughtAllTheSame()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.Ui.t = 1.5f;
        game.Host.StepFrame();
        // After one frame about 1.48 s are left, and the display cuts that to 1.
        Assert.Equal("1", game.Ui.timershow!.Text);
        game.RunUntil(() => game.Player.die, "caught by the clock");
        Assert.True(game.Ui.t <= 0f);
        float caughtAt = game.Now;
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "the loss is reported");
        // Same delay as after a catch by the doll, so both kinds of catch end through the same
        // timing.
        Assert.InRange(game.Now - caughtAt, 4.1f - 1e-3f, 4.1f + Frame);
        Assert.Equal("0", game.Ui.timershow!.Text);
    }

    [Fact]
    public void TheCountdownShowsWholeSecondsTruncated()
    {
        using var game = new RedLightTestWorld();
        game.ShowLobby();
        Assert.Equal("50", game.Ui.timershow!.Text);
        game.Host.Advance(1f);
        // Exact equality: a second in the lobby must not cost any play time.
        Assert.Equal(50f, game.Ui.t);
        GameMaster.I!.StartGame();
        game.RunUntil(() => game.Ui.t <= 49.7f, "0.3 s of play");
        // Rounding 49.7 would still show 50, so 49 proves that the fraction is cut off.
        Assert.Equal("49", game.Ui.timershow!.Text);
    }

    [Theory]
    [InlineData(Key.W, 0f)]
    [InlineData(Key.D, 90f)]
    [InlineData(Key.S, 180f)]
    [InlineData(Key.A, 270f)]
    public void TheRunnerFacesTheStickRunsAndFreezesInPlaceWhenItIsReleased(Key key, float yaw)
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var player = game.Player;
        var animator = player.SceneObject.GetComponentInChildren<Engine.Animation.Animator>()!;
        game.Hold(key);
        game.Host.Advance(0.5f);
        Assert.True(player.move);
        // Compared as an angle difference, so 270 and -90 count as the same heading.
        Assert.Equal(0f, EulerAngles.DeltaAngle(yaw, player.Transform.EulerAngles.Y), 0.01f);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.Equal(1f, animator.Speed);

        game.Release(key);
        // The release takes effect in this frame, so the resting position is read only afterwards.
        game.Host.StepFrame();
        Vector3 stoppedAt = player.Transform.Position;
        game.Host.Advance(1f);
        Assert.False(player.move);
        Assert.Equal(0f, animator.Speed);
        Assert.Equal(Vector3.Zero, player.thisRigidbody!.Velocity);
        // Exact equality after a whole second rules out even slow drift.
        Assert.Equal(stoppedAt, player.Transform.Position);
    }

    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.A, -1f, 0f)]
    [InlineData(Key.S, 0f, -1f)]
    public void TheRunnerNeverLeavesTheRectangleAlsoWhenCaught(Key key, float xSign, float zSign)
    {
        using var game = new RedLightTestWorld(won: true);
        game.StartPlay();
        var player = game.Player;
        // Puts the look off long enough for the runner to reach the border first.
        game.Doll.mytimer = 8f;
        game.Hold(key);
        float worst = 0f;
        // Records the largest distance outside the rectangle on either axis. Starting from 0 means
        // that positions inside it count as nothing, and tracking ends at the shot.
        void Track()
        {
            if (player.chwya) return;
            var p = player.Transform.Position;
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(p.X) - player.maxX, MathF.Abs(p.Z) - player.maxZ));
        }
        // RunUntil calls the condition as it steps, so calling Track inside it samples the
        // position all along the run and not only at its end.
        game.RunUntil(() => { Track(); return game.Doll.isStartCountDie; }, "the look is armed");
        game.Host.StepFrame();
        Track();
        var p = player.Transform.Position;
        if (xSign != 0f) Assert.Equal(xSign * player.maxX, p.X, 0.01f);
        if (zSign != 0f) Assert.Equal(zSign * player.maxZ, p.Z, 0.01f);
        // The border already holds the runner in place, yet pressing the stick against it still
        // counts as moving.
        Assert.True(player.die, "moving into the armed look is caught");
        game.RunUntil(() => { Track(); return player.chwya; }, "shot");
        Assert.True(worst <= 1e-3f, $"the runner went {worst} units outside the rectangle");
    }

    [Fact]
    public void TouchingTheFinishLineWinsAndTheWinIsReportedSevenSecondsLater()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var player = game.Player;
        // Keeps the doll singing for longer than the run takes, so no look can interrupt it.
        game.Doll.mytimer = 60f;
        game.Hold();
        game.RunUntil(() => player.win, "the finish line");
        float wonAt = game.Now;
        game.Release();
        Assert.True(game.Ui.wineffet!.ActiveSelf, "the win effect shows");
        Assert.Equal(180f, player.Transform.EulerAngles.Y, 0.01f);
        Assert.Contains("win", game.ClipsPlayed());
        // The shared win effect belongs to the report seven seconds later, not to the touch; the
        // round's own "win" clip has already played.
        Assert.DoesNotContain(("FX", "Fx_Win"), SharedEffects(game));
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameWin, "the win is reported");
        Assert.InRange(game.Now - wonAt, 7f - 1e-3f, 7f + Frame);
        Assert.Contains(("FX", "Fx_Win"), SharedEffects(game));
        // The win is stored by the time it is reported, before the result scene loads.
        Assert.Equal(1, game.World.Preferences.GetInt(PrefKey.WinGame1));
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the result scene");
    }

    [Fact]
    public void ARevivePutsTheRunnerBackWhereItWasShotAndASecondLossGoesStraightToTheResult()
    {
        using var game = new RedLightTestWorld(instantAdverts: true);
        game.StartPlay();
        var player = game.Player;
        game.RunUntilLook();
        game.Host.Advance(0.5f);
        game.Hold();
        game.Host.Advance(0.3f);
        game.Release();
        Assert.True(player.die);
        var revive = game.Ui.pannelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer");
        Assert.Equal(TypeStateGame.GameOver, GameMaster.I!.TypeStateGame);
        Vector3 shotAt = player.Transform.Position;
        // Saved during the offer to show that a revive with time left keeps the clock, unlike one
        // after the time-out.
        float timeLeft = game.Ui.t;

        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.Playing, "revived");
        Assert.False(revive.SceneObject.ActiveSelf);
        Assert.True(player.GmRun && !player.die && !player.chwya);
        Assert.True(player._mainObj!.ActiveSelf && !player._deadObj!.ActiveSelf, "alive again");
        Assert.False(player.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger);
        // Exact equality: the revive must not move the runner back to the start.
        Assert.Equal(shotAt, player.Transform.Position);
        Assert.Equal(timeLeft, game.Ui.t, 0.05f);
        Assert.True(game.Ui._redWarning!.ActiveSelf, "the revive shows the red warning");

        game.RunUntilLook();
        game.Host.Advance(0.5f);
        game.Hold();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "the second loss");
        game.Release();
        game.RunUntil(() => UIAllGame.I!.IsBusy, "the result scene is requested");
        // Checked once the result scene has been requested, when a second offer would already have
        // appeared.
        Assert.False(revive.SceneObject.ActiveSelf, "no second offer");
        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the result scene");
    }

    [Fact]
    public void ARevivalAfterTheTimeRanOutGivesTimeToReachTheLine()
    {
        using var game = new RedLightTestWorld(instantAdverts: true);
        game.StartPlay();
        game.Ui.t = 0.5f;
        var revive = game.Ui.pannelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer after the time-out");
        Assert.True(game.Ui.t <= 0f);

        revive.ReviveButton!.Click();
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.Playing, "revived");
        // The revive hands out a fixed number of seconds. Up to one of them may have run off
        // before the state is seen as Playing.
        Assert.InRange(game.Ui.t, PlayerController.SecondsAfterTimeOutRevive - 1f, PlayerController.SecondsAfterTimeOutRevive);
        // Two seconds later the runner is still alive: the clock no longer catches them at once.
        game.Host.Advance(2f);
        Assert.False(game.Player.die);
        Assert.True(game.Player.GmRun);
    }

    /// <summary>The shared effects played so far, as (source, clip): "FX" is the first effect voice.</summary>
    private static List<(string, string)> SharedEffects(RedLightTestWorld game)
    {
        var played = new List<(string, string)>();
        // Drops the third value of each record, so the checks compare only the source and the
        // clip.
        foreach (var (source, clip, _) in game.Game.Audio.Played) played.Add((source, clip));
        return played;
    }
}
