/*
 * Places the rope on an end line and follows what comes after, for a win and for a first loss.
 * Much of the sequence runs on delays and physics, so the tests alternate fixed advances with
 * waits that have a time limit, and the order of the checks follows the order of events. The win
 * is traced as far as the result scene, the loss through the revive offer to a reloaded round with
 * a new Game5Control.
 */
using Engine.Animation;
using Engine.Audio;
using Game.Scenes;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The ends of a round: the rope snaps, the winners dance and the losers are thrown into the gap, where each
/// lands with a thud and lies dead; a win goes on to the result scene, the first loss offers the revive, which
/// replays the round from the start.</summary>
public class SequenceTests
{
    [Fact]
    public void AWinSnapsTheRopeThrowsTheEnemyIntoTheGapAndGoesToTheResult()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        // Without drag the rope stays exactly on the line it is placed on next, and the following
        // frame decides the round.
        game.Pull._speedMoveDrag = 0f;
        game.PlaceRope(-4.5f);
        game.Host.StepFrame();
        Assert.Equal(TypeStateGame.GameWin, game.State);
        Assert.Contains("Success", game.Game.Haptics.Recent);
        Assert.True(global::Game5.CameraControl.I!.Transform.GetChild(0).SceneObject.ActiveSelf, "the camera's confetti is on");

        // The rope swap and the dance come after the verdict, not in the same frame; 0.55 s is
        // enough for both to have happened.
        game.Host.Advance(0.55f);
        Assert.False(game.Control._mainRope!.ActiveSelf, "the whole rope is gone");
        Assert.True(game.Control._breakRope!.ActiveSelf, "the snapped rope shows");
        Assert.Equal("Victory", game.Pull.GetComponentInChildren<Animator>()!.CurrentStateName);

        var enemies = game.Control._enemyTeams;
        // Landing swaps the figure for the dead object, so both halves of the swap are awaited:
        // one shown, the other hidden.
        game.RunUntil(() => enemies.All(e => e._deadObj!.ActiveSelf && !e._mainObj!.ActiveSelf), "every enemy lies dead in the gap", 1.5f);
        foreach (var e in enemies)
        {
            var ragdoll = e._mainObj!.GetComponent<RagdollControl>()!;
            Assert.True(ragdoll.IsRagdoll, $"{e.Name} fell limp");
            // Where the limp figure was when its body landed: down in the gap too, not caught on the far side.
            float hips = ragdoll.Bodies[0].Transform.Position.Y;
            // The platform is at height 0 and the pit below it, so hips deeper than half the pit
            // rule out a figure left hanging at the edge.
            Assert.True(hips < -TugOfWarTuning.PitDepth * 0.5f, $"{e.Name}'s figure fell into the gap with its body (hips at {hips})");
        }
        foreach (var ally in game.Control._playerTeams)
        {
            Assert.True(ally._mainObj!.ActiveSelf, $"{ally.Name} still stands");
            Assert.False(ally._mainObj.GetComponent<RagdollControl>()!.IsRagdoll, $"{ally.Name} is not limp");
            Assert.Equal(0f, ally.Transform.Position.Y, 1);
        }
        Assert.Contains(game.Game.Audio.Played, p => p.Clip == "hit1");

        game.RunUntil(() => game.Game.ActiveSceneName == ResultScene.Name, "the result scene", 3f);
        // The sounds are read from the event log after the scene change, so one list covers the
        // whole sequence from snap to win.
        var shots = game.Game.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip).ToList();
        Assert.Contains("Fx_RopeSnap", shots);
        Assert.Contains("Fx_Win", shots);
    }

    [Fact]
    public void TheFirstLossThrowsThePlayersTeamAndOffersTheReviveWhichReplaysTheRound()
    {
        using var game = new TugTestWorld(instantAdverts: true);
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._speedMoveDrag = 0f;
        game.PlaceRope(4.5f);
        game.Host.StepFrame();
        Assert.Equal(TypeStateGame.GameOver, game.State);
        Assert.Contains("Failure", game.Game.Haptics.Recent);

        var players = game.Control._playerTeams;
        game.RunUntil(() => players.All(p => p._deadObj!.ActiveSelf), "the player's team lies dead in the gap", 2.5f);
        Assert.All(players, p => Assert.True(p._mainObj!.GetComponent<RagdollControl>()!.IsRagdoll, $"{p.Name} fell limp"));
        var revive = (PannelReviveNew)game.Control.PanelRevive!;
        game.RunUntil(() => revive.SceneObject.ActiveSelf, "the revive offer", 1f);
        Assert.Contains(game.Game.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip == "Fx_Lose");

        // The reload replaces the control, so the old one is kept to recognise the new one by.
        var old = game.Control;
        revive.Revive_Click();
        // A different control alone is not enough: the wait also needs the shared UI to be idle
        // again, so the checks do not run in the middle of the transition.
        game.RunUntil(() => Game5Control.I is { } c && c != old && UIAllGame.I is { IsBusy: false }, "the round reloads", 10f);
        game.Host.StepFrame();
        Assert.Equal(0f, game.Control._timePlay);
        Assert.Equal(0f, game.Rope.Position.Z);
        // The spent revive outlives the reload: the clock and the rope are back at zero, but the
        // new control does not get the offer again.
        Assert.False(game.Control._isCanRevive, "one revive per round");
    }
}
