using System.Numerics;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The start view shows the thrower clear of the start panel's TAP TO PLAY; play cuts to the throw view.</summary>
public class MarblesCameraTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheThrowerStandsAboveTapToPlayUntilPlayCutsToTheThrowView(int width, int height)
    {
        using var w = new MarblesTestWorld();
        w.World.Screen.Width = width;
        w.World.Screen.Height = height;
        w.ShowLobby();
        var camera = w.World.Rendering.MainCamera!;
        var head = camera.WorldToScreenPoint(w.Player.Transform.Position + new Vector3(0f, 1.4f, 0f));
        // TAP TO PLAY covers the bottom three tenths of the screen.
        Assert.InRange(head.Y, 0.3f * height, 0.7f * height);
        Assert.InRange(head.X, 0.1f * width, 0.9f * width);

        w.StartPlay();
        Assert.Equal(MarblesTuning.PlayCameraPosition, camera.Transform.Position);
    }
}
