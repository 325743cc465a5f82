/*
 * Plays red light rounds headless and checks what the display shows as the doll's cycle moves on.
 * Each test builds its own RedLightTestWorld, brings up the lobby or starts play, steps frames,
 * then reads the live UiManager and the doll. The doll's animcor flag is the reference: true while
 * she looks, so the red sign and the empty song bar are judged against it. The lobby must be
 * loaded before game.Ui is read, since it comes from a static instance.
 */
using Engine.UI;

namespace Game.Tests.Minigames.Game1;

/// <summary>The display during play: exactly one light sign at a time, told apart by shape and words as well as colour,
/// and the song bar that empties toward the doll's turn.</summary>
public class RedLightHudTests
{
    /// <summary>The sprite of a sign's badge and the words of its title.</summary>
    private static (string Badge, string Title) Read(Engine.SceneObject sign)
    {
        // A sign without a Badge or Title child gives an empty string, so the comparison fails
        // with a readable difference instead of an exception. Inactive children are searched too,
        // because a sign has to be readable while it is hidden.
        string badge = "", title = "";
        foreach (var image in sign.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.SceneObject.Name == "Badge") badge = image.Sprite;
        foreach (var label in sign.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.SceneObject.Name == "Title") title = label.Text;
        return (badge, title);
    }

    [Fact]
    public void TheTwoLightSignsDifferInShapeAndWordsAndOverlapForOneFrameAtEachTurnBack()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        var ui = game.Ui;
        Assert.Equal(("rl_go", "GREEN LIGHT"), Read(ui.green!));
        Assert.Equal(("rl_stop", "RED LIGHT"), Read(ui.red!));
        Assert.NotEqual(ui.green!.GetComponent<Image>()!.Sprite, ui.red!.GetComponent<Image>()!.Sprite);

        // The cycle's end shows green and the next frame's start hides red: one frame with both, never a gap.
        int bothFrames = 0, turnsBack = 0;
        // Holds the doll's state from the previous frame, so that a turn back is counted on the
        // one frame where animcor goes from true to false.
        bool wasRed = false;
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Host.StepFrame();
            Assert.True(ui.green.ActiveSelf || ui.red.ActiveSelf, "a sign always shows during play");
            if (ui.green.ActiveSelf && ui.red.ActiveSelf) bothFrames++;
            else Assert.Equal(game.Doll.animcor, ui.red.ActiveSelf);
            if (wasRed && !game.Doll.animcor) turnsBack++;
            wasRed = game.Doll.animcor;
        }
        Assert.True(turnsBack >= 1, "the doll turned back at least once");
        // Equal counts mean one shared frame per turn back: a second frame with both signs would
        // push bothFrames ahead, and a clean swap would leave it behind.
        Assert.Equal(turnsBack, bothFrames);
    }

    [Fact]
    public void TheSongBarEmptiesAsTheGreenPhaseRunsOut()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        game.Host.StepFrames(2);
        var bar = game.Ui.gameplaypanel!.GetComponent<SongBar>()!._fill!;
        Assert.InRange(bar.FillAmount, 0.95f, 1f);
        // Half the song leaves the bar near 0.5; the tolerance of 0.05 absorbs the two frames
        // already stepped.
        game.Host.Advance(RedLightClips.SongSeconds / 2f);
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
        game.RunUntilLook();
        // The look starts during a frame, so one more is stepped before the bar is read, and it
        // must then be exactly empty.
        game.Host.StepFrame();
        Assert.Equal(0f, bar.FillAmount);
        game.RunUntilGreen();
        game.Host.StepFrames(2);
        Assert.InRange(bar.FillAmount, 0.95f, 1f);
    }

    [Fact]
    public void PlayHidesTheStartPanelAndShowsTheDisplayAndTheStick()
    {
        using var game = new RedLightTestWorld();
        game.ShowLobby();
        var ui = game.Ui;
        Assert.True(ui.startpanel!.ActiveSelf);
        Assert.False(ui.gameplaypanel!.ActiveSelf);
        Assert.Contains("start", game.ClipsPlayed());
        var intro = Array.Find(global::SoundManager.instance!.sounds, s => s.name == "start")!.audio!;
        Assert.True(intro.IsPlaying, "the intro plays in the lobby");
        // No frame is stepped after this call, so the checks below hold only if StartGame switches
        // sound, panels and stick before it returns.
        GameMaster.I!.StartGame();
        Assert.False(intro.IsPlaying, "play stops the intro");
        Assert.False(ui.startpanel.ActiveSelf);
        Assert.True(ui.gameplaypanel.ActiveSelf);
        Assert.True(game.Player.joystick!.IsActiveAndEnabled);
        Assert.True(ui.startcount && game.Player.GmRun);
    }

    [Fact]
    public void FromTheWinOnNoLightSignClockHintOrStickShowsWhileTheDollAndTheCountdownRunOnBeneath()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var player = game.Player;
        var p = player.Transform.Position;
        // Puts the runner one unit short of half the finish depth before FinishZ, keeping X and Y,
        // so the line is crossed by running and the win comes within the 3 s limit.
        player.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, global::Game1.RedLightLayout.FinishZ - global::Game1.RedLightLayout.FinishDepth * 0.5f - 1f);
        game.Hold();
        game.RunUntil(() => player.win, "the runner crosses the line", maxSeconds: 3f);
        game.Release();
        var ui = game.Ui;
        float clockAtWin = ui.t;
        var doll = game.Doll;
        bool dollTurned = false, wasLooking = doll.animcor;
        // Watches up to 480 frames, but stops once the round's scene is left, since the objects
        // read here belong to it.
        for (int i = 0; i < 60 * 8 && game.Game.ActiveSceneName == "redlight"; i++)
        {
            game.Host.StepFrame();
            Assert.True(ui.ShowsWon);
            Assert.False(ui.green!.ActiveSelf || ui.red!.ActiveSelf, $"a light sign shows {i} frames after the win");
            Assert.False(ui.timershow!.SceneObject.ActiveSelf, "the clock shows after the win");
            // Inactive images are not asked for here, so merely finding one of these names means
            // it is showing.
            foreach (var image in ui.gameplaypanel!.GetComponentsInChildren<Image>())
                Assert.False(image.SceneObject.Name is "TimerBack" or "HintBack", $"{image.SceneObject.Name} shows after the win, with nothing left to read on it");
            Assert.False(player.joystick!.IsActiveAndEnabled, "the stick shows after the win");
            dollTurned |= doll.animcor != wasLooking;
        }
        // Without a turn in the watched time, the sign checks would only have covered one state of
        // the doll.
        Assert.True(dollTurned, "the doll went on with her cycle after the win");
        Assert.True(ui.t < clockAtWin, "the countdown ran on beneath the win");
    }
}
