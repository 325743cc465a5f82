/*
 * Checks the landing ring, the grace at a cloud's edge and the lobby camera of the cloud stage.
 * The tests place clouds relative to the climber's own x, so each distance is exact whatever the
 * start position. Expected values come from CloudTuning, so retuning the stage moves the
 * expectations with it. The camera test uses the shipped levels, while the others build a four-row
 * level of their own.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game9;

namespace Game.Tests.Minigames.Game9;

/// <summary>What helps a first climb: the ring showing where a jump would land, a landing just over a cloud's edge
/// caught, and the goal row in view from the start.</summary>
public class LandingAidTests
{
    /// <summary>
    /// Makes a table of one level; the 60-second clock outlasts these short tests, so no time-out
    /// cuts in.
    /// </summary>
    private static GameLevel[] Level(int rows) => [new GameLevel { Rows = rows, SpeedRange = new Vector2(1f, 2f), Time = 60f }];

    [Fact]
    public void TheRingRidesOverTheClimberOnTheRowAboveAndBrightensWhenAJumpWouldLand()
    {
        using var game = new CloudTestWorld(Level(4));
        game.StartPlay();
        game.RunUntil(() => game.Player.IsActive, "play", 3f);
        var marker = game.World.FindFirst<LandingMarker>()!;
        var ring = marker._ring!;

        // The parked clouds are all well to the side of the climber, so a jump now would miss and
        // the ring must still show, in the miss colour.
        game.Park(1, 5f);
        game.Step(2);
        Assert.True(ring.Enabled);
        Assert.Equal(CloudTuning.MarkerMiss, ring.Material.Color);

        game.Park(1, game.Player.Transform.Position.X + 1f);
        game.Step(2);
        Assert.Equal(CloudTuning.MarkerCatch, ring.Material.Color);
        var start = game.Rows[0][0].Transform;
        // Moving the cloud underfoot carries the climber along, and the ring must follow the
        // climber's new x rather than stay where it was.
        start.Position += new Vector3(1.5f, 0f, 0f);
        game.Step(2);
        Assert.Equal(game.Player.Transform.Position.X + CloudTuning.MarkerOffset.X, marker.Transform.Position.X, 3);
        Assert.Equal(CloudTuning.RowGap + CloudTuning.MarkerOffset.Y, marker.Transform.Position.Y, 3);

        game.PressSpace();
        Assert.False(ring.Enabled, "no ring during a jump");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(CloudTuning.LandingGrace - 0.05f, true)]
    [InlineData(CloudTuning.LandingGrace + 0.1f, false)]
    public void ALandingJustOverACloudsEdgeIsCaughtAndStandsOnIt(float overEdge, bool caught)
    {
        using var game = new CloudTestWorld(Level(4));
        game.StartPlay();
        game.RunUntil(() => game.Player.IsActive, "play", 3f);
        float x = game.Player.Transform.Position.X;
        // Puts the cloud's centre left of the climber by half a width plus overEdge, so the
        // climber comes down exactly overEdge beyond the right edge.
        game.Park(1, x - CloudTuning.CloudHalfWidth - overEdge);
        game.PressSpace();
        game.RunUntil(() => !game.Player.IsJumping, "the jump ends", 2f);
        Assert.Equal(caught ? 1 : 0, game.Player.Row);
        Assert.Equal(caught, game.Player.IsStanding);
        // A caught climber is drawn in to the edge itself: at 0.2 over, it ends 0.2 further left
        // than it jumped.
        if (caught) Assert.Equal(game.Rows[1][0].Transform.Position.X + CloudTuning.CloudHalfWidth, game.Player.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheStartCloudAndTheGoalRowAreInViewBelowTheDisplayUntilTheFirstClimb(int won)
    {
        using var game = new CloudTestWorld(won: won);
        game.ShowLobby();
        game.Step(2);
        var camera = game.World.Rendering.MainCamera!;
        float height = game.World.Screen.Height;
        // Rows stand RowGap apart with the start cloud at height 0, so the goal's height is the
        // row count times the gap.
        float goalY = game.Control.Level.Rows * CloudTuning.RowGap;
        float goal = camera.WorldToScreenPoint(new Vector3(0f, goalY, CloudTuning.RowZ)).Y;
        float start = camera.WorldToScreenPoint(new Vector3(0f, 0f, CloudTuning.RowZ)).Y;
        // Screen y grows downwards here, so the higher goal row has the smaller value: it lies in
        // the upper half but clear of the top 15 percent.
        Assert.InRange(goal, 0.15f * height, 0.5f * height);
        // Above the start panel's TAP TO PLAY, which covers the bottom three tenths.
        Assert.InRange(start, 0.5f * height, 0.7f * height);

        GameMaster.I!.StartGame();
        game.Park(1, game.Player.Transform.Position.X);
        game.PressSpace();
        game.RunUntil(() => game.Player.Row == 1, "the first climb", 2f);
        game.RunFor(3f);
        // Three seconds let the camera settle into its play offset above row 1; one decimal place
        // leaves room for the last of its easing.
        Assert.Equal(CloudTuning.RowGap + CloudTuning.CameraOffset.Y, camera.Transform.Position.Y, 1);
        Assert.Equal(CloudTuning.CameraOffset.Z, camera.Transform.Position.Z, 1);
    }
}
