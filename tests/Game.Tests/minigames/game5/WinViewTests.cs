/*
 * Brings a round to a win, lets 1.2 seconds pass, then projects the allies and a point halfway
 * down the pit through the main camera to check that they fall inside the screen.
 */
using System.Numerics;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>A win is watched with the display gone: the view holds the dancing winners and the gap the losers fall in.</summary>
public class WinViewTests
{
    [Theory]
    [InlineData(-4.5f)]
    [InlineData(-0.5f)]
    public void TheWinViewShowsTheWinnersAndTheGapWithTheDisplayGone(float ropeZ)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._speedMoveDrag = 0f;
        game.PlaceRope(ropeZ);
        // At -4.5 the next frame has to find the win by itself; at -0.5 the rope is short of -4,
        // so the test ends the round by hand.
        if (ropeZ > -4f) game.Pull.EndGame();
        game.Host.StepFrame();
        Assert.Equal(TypeStateGame.GameWin, game.State);
        game.Host.Advance(1.2f);

        Assert.False(game.Panel.SceneObject.ActiveSelf, "the display is gone");
        var camera = game.World.Rendering.MainCamera!;
        var screen = new Vector2(game.World.Screen.Width, game.World.Screen.Height);
        foreach (var ally in game.Control._playerTeams) AssertInView(camera.WorldToScreenPoint(ally.Transform.Position + new Vector3(0f, 1f, 0f)), screen, ally.Name);
        AssertInView(camera.WorldToScreenPoint(new Vector3(0f, -TugOfWarTuning.PitDepth * 0.5f, 0f)), screen, "the gap");
    }

    private static void AssertInView(Vector3 p, Vector2 screen, string what)
    {
        // A point behind the camera can still give X and Y within the screen, so depth is checked
        // too.
        Assert.True(p.Z > 0f, $"{what} is in front of the camera");
        Assert.InRange(p.X, 0f, screen.X);
        Assert.InRange(p.Y, 0f, screen.Y);
    }
}
