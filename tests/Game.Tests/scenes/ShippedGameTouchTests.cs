/*
 * Boots the shipped day in a headless world with scripted input, waits for the first lobby, then
 * presses the start button by screen position so that the press has to find its own way to the
 * button.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.Scenes;

/// <summary>The shipped game answers a real press on its buttons (autoplay clicks them directly, so it cannot tell).</summary>
public class ShippedGameTouchTests
{
    [Fact]
    public void APressAndReleaseOnTapToPlayStartsTheRound()
    {
        var world = new World(seed: 5);
        var host = new HeadlessHost(world);
        var script = new ScriptedInput();
        world.Input.Source = script;
        GameBootstrap.Install(world, new GameOptions { InstantAdverts = true }, global::App.ShippedMiniGames.Day);
        world.Scenes.LoadScene(0);

        AutoPlayButton? start = null;
        bool ready = host.RunUntil(() =>
        {
            // The singletons are null until their scenes have built them, and the patterns treat
            // null as not ready yet, so the wait goes on instead of throwing.
            if (UIAllGame.I is not { IsBusy: false } || GameMaster.I is not { TypeStateGame: TypeStateGame.Lobby, GamePlayControl: not null }) return false;
            start = FindStartButton(world);
            return start is not null;
        }, 60 * 20);
        Assert.True(ready, "the lobby of the first round never came up");

        var rect = start!.GetComponent<RectTransform>()!.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        long now = world.Clock.FrameCount;
        // Frames are counted from now: the press lands on the next one and the release three
        // later. The eight steps below leave four more for the click to take effect.
        script.At(now + 1, s => s.Press(centre)).At(now + 4, s => s.Release());
        host.StepFrames(8);

        Assert.Equal(TypeStateGame.Playing, GameMaster.I!.TypeStateGame);
        world.Dispose();
    }

    private static AutoPlayButton? FindStartButton(World world)
    {
        // A start button that is not yet interactable is passed over, so the caller's wait
        // continues until a press can work.
        foreach (var button in world.FindAll<AutoPlayButton>())
            if (button.Role == AutoPlayRole.Start && button.Button is { IsInteractable: true }) return button;
        return null;
    }
}
