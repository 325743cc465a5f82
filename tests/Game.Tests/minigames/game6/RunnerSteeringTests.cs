/*
 * Drives the runner by finger, keys and obstacles and compares where it ends up with the tuned
 * speeds and distances. Forward speed is set to zero where sideways movement is measured, so no
 * piece is met on the way. Frames last 1/60 s, which turns a frame count into an expected
 * distance. During a bump Movement._isActive is false, and the obstacle tests wait on it to time
 * the throw.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>Steering the runner: a drag's last movement keeps acting while the finger stays down, keys steer at a
/// constant speed, the deck's edges hold, and solid obstacles throw the runner back.</summary>
public class RunnerSteeringTests
{
    [Fact]
    public void AFingerHeldStillAfterADragKeepsTheRunnerDriftingUntilTheEdge()
    {
        using var game = new RunnerTestWorld();
        var at = game.DragRightInPlace();
        float afterDrag = game.Player.Transform.Position.X;
        Assert.True(afterDrag > 0f, "the drag moved the runner right");

        // The finger stays where it is: every frame moves the runner on by the last drag.
        game.Host.StepFrames(10);
        float drifted = game.Player.Transform.Position.X;
        // afterDrag is one frame's worth of movement. Ten more frames with the finger still add
        // the same step each, making eleven, provided the edge is not reached before then.
        Assert.Equal(afterDrag * 11f, drifted, 3);
        game.Run(2f);
        Assert.Equal(RunnerTuning.ClampX.Y, game.Player.Transform.Position.X, 4);

        // Lifting the finger ends the drift.
        game.Input.MoveTo(at);
        // Moving the finger back pulls the runner off the edge, where the clamp could hide a drift
        // that went on after the release.
        game.Host.StepFrame();
        game.Input.Release();
        game.Host.StepFrame();
        float released = game.Player.Transform.Position.X;
        game.Run(0.5f);
        Assert.Equal(released, game.Player.Transform.Position.X);
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void AHeldKeySteersAtAConstantSpeedAndStopsOnRelease(Key key, float side)
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.Movement._speedMoveZ = 0f;
        game.Input.KeyDown(key);
        game.Host.StepFrames(15);
        // Fifteen frames are a quarter of a second, so the distance is a quarter of SpeedKeysX,
        // with the side as its sign.
        Assert.Equal(side * RunnerTuning.SpeedKeysX * 15f / 60f, game.Player.Transform.Position.X, 3);
        game.Input.KeyUp(key);
        game.Host.StepFrame();
        float x = game.Player.Transform.Position.X;
        game.Run(0.5f);
        Assert.Equal(x, game.Player.Transform.Position.X);
    }

    [Fact]
    public void TheRunnerRunsForwardAtItsSpeed()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        float z = game.Player.Transform.Position.Z;
        game.Host.StepFrames(60);
        Assert.Equal(z + RunnerTuning.SpeedMoveZ, game.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void ACrateThrowsTheRunnerBackWithoutChangingHealthAndSteeringComesBack()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        game.Player._speedHPDown = 0f;
        game.Place(TrackPiece.Crate, 0, 0f, 1.4f);
        game.RunUntil(() => !game.Movement._isActive, "the bump", 1f);
        float bumpedAt = game.Player.Transform.Position.Z;
        float start = game.Now;

        game.RunUntil(() => game.Movement._isActive, "steering back", 1f);
        Assert.InRange(game.Now - start, PlayerControl.KnockBackSeconds - 0.02f, PlayerControl.KnockBackSeconds + 0.04f);
        Assert.InRange(game.Player.Transform.Position.Z, bumpedAt - PlayerControl.KnockBackDistance - 0.1f, bumpedAt - PlayerControl.KnockBackDistance + 0.1f);
        Assert.Equal(RunnerTuning.StartHP, game.Player.CurrentHP, 4);
    }

    [Fact]
    public void AStopBarHurtsAndThrowsTheRunnerBack()
    {
        // The stop bar is put up at the start once a win is stored, hence the one win.
        using var game = new RunnerTestWorld(wins: 1);
        game.StartPlay();
        game.Player._speedHPDown = 0f;
        game.Player._currentHP = 0.5f;
        var bar = game.Control._stopBar!.GetComponentsInChildren<PlayerCollect>()[0];
        var box = bar.GetComponent<BoxCollider>()!;
        var p = bar.Transform.Position;
        // The bar's collider can sit to one side of its transform, so the runner is lined up with
        // the collider's centre, 1.5 short of the bar.
        game.Player.Transform.Position = new Vector3(p.X + box.Center.X, 0f, p.Z - 1.5f);
        game.RunUntil(() => !game.Movement._isActive, "the bump", 1f);
        Assert.Equal(0.5f + RunnerTuning.StopBarHP, game.Player.CurrentHP, 4);
        game.Run(0.3f);
        Assert.True(game.Player.Transform.Position.Z < p.Z - 1.5f, "thrown back from the bar");
    }

    [Theory]
    [InlineData(50)]
    [InlineData(200)]
    public void TheSteeringSensitivityScalesKeySteeringAtOnce(int percent)
    {
        using var game = new RunnerTestWorld();
        game.ShowLobby();
        RoundStart.ThroughPanel(game.Game, game.Input);
        game.Movement._speedMoveZ = 0f;
        // Measures from wherever the runner stands, so the second call need not start from the
        // middle. The extra frame lets the release take effect before the result is read.
        float Steered()
        {
            float from = game.Player.Transform.Position.X;
            game.Input.KeyDown(Key.Right);
            game.Host.StepFrames(6);
            game.Input.KeyUp(Key.Right);
            game.Host.StepFrame();
            return game.Player.Transform.Position.X - from;
        }
        float asTuned = Steered();
        Game.Core.PlayerOptions.Of(game.World).Set(Game.Core.OptionSettings.SteeringSensitivity, percent);
        // At 50 the same six frames cover half the distance and at 200 twice as much, without a
        // new round in between.
        Assert.Equal(asTuned * percent / 100f, Steered(), 3);
    }
}
