/*
 * Plays the glass bridge to each of its endings and checks the order and timing of what follows.
 * The tests share one path: StartAndReveal waits until the first step accepts jumps, JumpSafely or
 * PressLane moves the character, and RunUntil stops on the frame where the state changes. That
 * moment is stored and later sounds are measured from it. Glass is counted in live pieces of
 * GlassShards, 18 for each broken pane.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Services;
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>A wrong pane, the time-out and the win, with what the camera, the sounds and the glass do.</summary>
public class OutcomeTests
{
    [Fact]
    public void AWrongPaneShattersInTheChosenLookTheCharacterFallsAndTheCameraTurnsToWhereItWas()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        // The safe jump before this made step 1 the current one, so its breaking pane is the one
        // the lane key will hit.
        var wrong = w.Level.AllSteps[1].StepObjects[w.BreakingLane(1)];
        var shards = w.World.FindFirst<GlassShards>()!;
        w.PressLane(w.BreakingLane(1));
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the loss", 3f);
        float lostAt = w.Now;
        // Taken on the frame of the loss, before the fall, because the camera has to turn to this
        // point and not to the falling body.
        var where = w.Player.Transform.Position;

        Assert.False(wrong.SceneObject.ActiveSelf);
        Assert.Equal(1, w.Played("Fx_GlassBreak"));
        Assert.Equal(1, w.Played("Fx_Scream"));
        Assert.Equal(18, shards.LiveCount);
        var tint = w.Control.ChooseMat.Body;
        Assert.Equal(tint.R, shards.Mesh.Colors![0].R, 3);
        Assert.Equal(tint.B, shards.Mesh.Colors[0].B, 3);
        Assert.False(w.Camera._isActiveFollow);

        w.Host.Advance(0.55f);
        var camera = w.Camera.Transform;
        var toWhere = Vector3.Normalize(where - camera.Position);
        // A dot product above 0.999 allows the view to be off by less than about 2.6 degrees.
        Assert.True(Vector3.Dot(camera.Forward, toWhere) > 0.999f, "the camera looks where the character was");
        Assert.True(w.Player.Transform.Position.Y < where.Y - 0.5f, "the character drops into the gap");
        Assert.True(w.Player.GetComponentInChildren<RagdollControl>()!.IsRagdoll, "the figure falls limp, as a ragdoll");
        // It does not track the fall.
        var forward = camera.Forward;
        w.Host.Advance(1f);
        Assert.Equal(forward, camera.Forward);

        w.RunUntil(() => w.Played("Fx_Lose") == 1, "the loss sound", 4f);
        // The loss sound is due about 2.5 s after the loss; 1.55 s of that has already been spent
        // on the camera checks.
        Assert.InRange(w.Now - lostAt, 2.49f, 2.55f);
        var revive = (PannelReviveNew)w.Control.PanelRevive!;
        Assert.True(revive.SceneObject.ActiveSelf);
        Assert.False(w.Control._isCanRevive);
    }

    [Fact]
    public void TheTimeOutShattersEveryPaneAtOnceDropsTheCharacterAndRunsOneLossSequence()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        w.JumpSafely();
        // The countdown of 30 s began with the first jump, so 35 s is enough to reach its end.
        w.RunUntil(() => w.State == TypeStateGame.GameOver, "the time-out", 35f);
        Assert.Equal(0, w.Control.CurrentTime);
        Assert.Equal("0", w.Control.MyPanelInGame!._tmpCountDown!.Text);
        foreach (var step in w.Level.AllSteps)
            foreach (var pane in step.StepObjects) Assert.False(pane.SceneObject.ActiveSelf);
        // Two sounds serve the whole bridge, however many panes break.
        Assert.Equal(2, w.Played("Fx_GlassBreak"));
        // Two panes a step and 18 pieces a pane: ten steps, for example, would give 360.
        Assert.Equal(w.Level.AllSteps.Count * 2 * 18, w.World.FindFirst<GlassShards>()!.LiveCount);
        w.Host.Advance(1f);
        Assert.True(w.Player.Transform.Position.Y < -1f);
        // By now 4 s have passed since the time-out, well beyond the loss sound, so a second loss
        // sequence would show up in the two counts below.
        w.Host.Advance(3f);
        Assert.Equal(1, w.Played("Fx_Lose"));
        Assert.Equal(1, w.Game.Lines.Count("Game Over"));
    }

    [Fact]
    public void AWinBreaksTheRestWithTwoGlassSoundsAQuarterSecondAfterLandingAndLoadsTheResultLater()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        var shards = w.World.FindFirst<GlassShards>()!;
        for (int i = 0; i < w.Level.AllSteps.Count; i++) w.JumpSafely();
        // The jump from the last step to the platform follows without another key press, so the
        // test only waits for it.
        w.RunUntil(() => w.State == TypeStateGame.GameWin, "the final landing", 3f);
        float wonAt = w.Now;
        Assert.Equal(w.Control._endMap!.Transform.Position, w.Player.Transform.Position);
        // The next layout's index is already stored at the win, before the result scene loads.
        Assert.Equal(1, w.Preferences().GetInt(global::Game2.GlassBridgeMiniGame.LevelKey, 0));
        Assert.False(w.Control._doorObject!.ActiveSelf);

        w.RunUntil(() => w.Played("Fx_GlassBreak") == 2, "the bridge breaks", 1f);
        Assert.InRange(w.Now - wonAt, 0.24f, 0.28f);
        Assert.True(w.Control._effWin!.ActiveSelf);
        // Every pane still standing (none broke on the way) shatters, all fragments in one draw.
        Assert.Equal(w.Level.AllSteps.Count * 2 * 18, shards.LiveCount - ConfettiIn(shards));
        Assert.Single(w.Control._effBreakStepObject!._meshRenderers);

        w.RunUntil(() => w.Played("Fx_Win") == 1, "the win sound", 3f);
        // About 1.75 s after the win, which is 1.5 s after the glass breaks.
        Assert.InRange(w.Now - wonAt, 1.74f, 1.8f);
        w.Game.RunUntilShown("result", 10f);
    }

    [Fact]
    public void TheNextPlayAfterAWinIsOnTheNextLayout()
    {
        using var w = new GlassBridgeTestWorld();
        w.StartAndReveal();
        for (int i = 0; i < w.Level.AllSteps.Count; i++) w.JumpSafely();
        w.Game.RunUntilShown("result", 10f);
        // The world's catalogue holds only glass bridge rounds, so the next load brings the bridge
        // back. Control and Level are looked up anew on each use and therefore give the new
        // scene's objects.
        GameMaster.I!.LoadGame(0f);
        w.ShowLobby();
        Assert.Same(w.Control._allLevels[1], w.Level);
    }

    /// <summary>
    /// Confetti and glass share one pool of pieces, so LiveCount includes both and the win test
    /// subtracts this number to get the glass alone.
    /// </summary>
    private static int ConfettiIn(GlassShards shards)
    {
        // Confetti from the camera's burst is bright and opaque; fragments keep the glass's see-through alpha.
        int pieces = 0;
        var colors = shards.Mesh.Colors!;
        // Goes through every slot of the pool and judges a piece by the alpha of its first vertex;
        // IsLive keeps the colour of an unused slot from counting.
        for (int p = 0; p < shards.Capacity; p++)
            if (colors[p * GlassShards.VerticesPerPiece].A > 0.99f && shards.IsLive(p)) pieces++;
        return pieces;
    }
}
