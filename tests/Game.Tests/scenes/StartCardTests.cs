/*
 * Starts a headless game for one mini-game at a time on a 540 by 960 portrait screen, waits for
 * its lobby, and projects points on the player's figure through the main camera to see whether any
 * lands inside the GameCard rectangle. The wait has to come first, since the character, camera and
 * card are looked up without null checks and exist only once the scene is up.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>On every shipped start panel the round's title card leaves the player's character in view.</summary>
public class StartCardTests
{
    [Theory]
    [InlineData("redlight")]
    [InlineData("glassbridge")]
    [InlineData("candy")]
    [InlineData("marbles")]
    [InlineData("tugofwar")]
    [InlineData("runner")]
    [InlineData("shapebridge")]
    [InlineData("clouds")]
    public void TheTitleCardLeavesTheCharacterInView(string key)
    {
        var world = new World(seed: 5);
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        var host = new HeadlessHost(world);
        GameBootstrap.Install(world, new GameOptions { InstantAdverts = true }, GameCatalog.ForGame(global::App.ShippedMiniGames.Find(key)!));
        world.Scenes.LoadScene(0);
        bool ready = host.RunUntil(() => UIAllGame.I is { IsBusy: false } && GameMaster.I is { TypeStateGame: TypeStateGame.Lobby, GamePlayControl: not null }, 60 * 20);
        Assert.True(ready, "the lobby never came up");
        host.StepFrames(30);

        var character = world.FindFirst<PlayerHat>()!.Transform;
        var camera = world.Rendering.MainCamera!;
        var card = world.FindObject("GameCard")!.GetComponent<RectTransform>()!.ScreenRect;
        // From the chest to the top of the hat: the parts a player looks for.
        for (int i = 0; i <= 3; i++)
        {
            // The four samples lie 0.8, 1.2, 1.6 and 2.0 above the character's position. A point
            // counts as covered only with a positive Z, in front of the camera.
            var point = camera.WorldToScreenPoint(character.Position + new Vector3(0f, 0.8f + 0.4f * i, 0f));
            Assert.False(point.Z > 0f && card.Contains(new Vector2(point.X, point.Y)), $"the title card {card} covers the character at {point}");
        }
        world.Dispose();
    }
}
