/*
 * Exercises the pause menu through Esc and taps: showing and hiding, stopping the clock, its
 * buttons, and the mute it remembers. Each test builds a world, adds a PauseOverlay to it and
 * steps a frame before the first key. Tests that supply their own menu items register a
 * PauseMenuToggles service before the overlay is added; without one, the menu offers a single
 * sound button that works on the master mute. PressEscape is the common way in and out, and
 * results are read from the overlay, the clock, the services and the preferences.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PauseOverlayTests
{
    private sealed class FakeVolume : IMasterVolume
    {
        public bool Muted { get; set; }
    }

    /// <summary>
    /// The world starts without menu items or an audio service, and its clock keeps the default
    /// scale of 1.
    /// </summary>
    private static (UiTestWorld ui, PauseOverlay overlay) NewOverlay()
    {
        var ui = new UiTestWorld();
        var host = new SceneObject("Pause");
        var overlay = host.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(host);
        ui.Host.StepFrame();
        return (ui, overlay);
    }

    [Fact]
    public void AnActionItemShowsItsCaptionAloneAndEscBacksOutOfWhatItOpenedBeforeTheMenu()
    {
        var ui = new UiTestWorld();
        var dialog = ui.AddImage("Dialog", Vector2.Zero, new Vector2(800f, 800f));
        // Hidden at first, so only the OPTIONS action can bring it up.
        dialog.SceneObject.SetActive(false);
        ui.World.Services.Register(new PauseMenuToggles().Add("SOUND", () => true, () => { }).AddAction("OPTIONS", () => dialog.SceneObject.SetActive(true)));
        var host = new SceneObject("Pause");
        var overlay = host.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(host);
        ui.Host.StepFrame();
        // The dialog draws over the menu, as the game's own screens do.
        ui.Canvas.SortOrder = PauseOverlay.CanvasSortOrder + 1;
        var back = ui.AddButton("Back", new Vector2(0f, -200f), new Vector2(300f, 120f), dialog.Transform);
        // Esc clicks the cancel button, and its handler hides the dialog. The first Esc therefore
        // goes to the dialog, which lies on top, and only the next one reaches the menu.
        back.IsCancel = true;
        back.OnClick += () => dialog.SceneObject.SetActive(false);
        PressEscape(ui);

        Assert.Single(overlay.ToggleButtons);
        var options = Assert.Single(overlay.ActionButtons);
        // A toggle's caption carries its state, as in "SOUND: ON"; an action has no state, so its
        // caption stands as given.
        Assert.Equal("OPTIONS", options.GetComponentInChildren<Label>()!.Text);
        ui.Tap(UiTestWorld.Centre(options.RectTransform));
        Assert.True(dialog.SceneObject.ActiveSelf);

        PressEscape(ui);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.True(overlay.IsShown, "Esc closed the dialog, not the menu under it");
        PressEscape(ui);
        Assert.False(overlay.IsShown);
    }

    /// <summary>
    /// Steps one frame with the key down and one with it up, so each call is a separate press and
    /// flips the menu once.
    /// </summary>
    private static void PressEscape(UiTestWorld ui)
    {
        ui.Input.KeyDown(Key.Escape);
        ui.Host.StepFrame();
        ui.Input.KeyUp(Key.Escape);
        ui.Host.StepFrame();
    }

    [Fact]
    public void EscapeShowsTheOverlayAndStopsGameTimeThenRestoresThePreviousScale()
    {
        var (ui, overlay) = NewOverlay();
        // A scale other than 1 tells restoring the earlier value apart from resetting to the
        // default.
        ui.World.Clock.TimeScale = 0.5f;

        PressEscape(ui);
        Assert.True(overlay.IsShown);
        Assert.Equal(0f, ui.World.Clock.EffectiveTimeScale);
        // Read after the menu is up; ten more frames must not add anything to it, so the
        // comparison is exact.
        float frozen = ui.World.Clock.Time;
        ui.Host.StepFrames(10);
        Assert.Equal(frozen, ui.World.Clock.Time);

        PressEscape(ui);
        Assert.False(overlay.IsShown);
        Assert.Equal(0.5f, ui.World.Clock.TimeScale);
        Assert.False(ui.World.QuitRequested);
    }

    [Fact]
    public void ResumeButtonHidesAndQuitButtonQuits()
    {
        var (ui, overlay) = NewOverlay();
        PressEscape(ui);

        ui.Tap(UiTestWorld.Centre(overlay.ResumeButton!.RectTransform));
        Assert.False(overlay.IsShown);
        Assert.Equal(1f, ui.World.Clock.TimeScale);
        // Checked before the quit button is tapped, so that the request found at the end can only
        // come from that button.
        Assert.False(ui.World.QuitRequested);

        PressEscape(ui);
        ui.Tap(UiTestWorld.Centre(overlay.QuitButton!.RectTransform));
        Assert.True(ui.World.QuitRequested);
    }

    [Fact]
    public void OverlayCoversTheGameUiWhileShown()
    {
        var (ui, overlay) = NewOverlay();
        // At 0.5 px per unit, 1080 x 1920 units fill the whole 540 x 960 window, so the tap at
        // (10, 10) lies over this button. No click means the overlay took the tap, and the overlay
        // stays open since the tap hit none of its own buttons.
        var gameButton = ui.AddButton("Game", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1080f, 1920f));
        PressEscape(ui);
        ui.Tap(new System.Numerics.Vector2(10f, 10f));
        Assert.Equal(0, gameButton.ClickCount);
        Assert.True(overlay.IsShown);
    }

    [Fact]
    public void SoundButtonTogglesTheRememberedMuteWithoutAnAudioService()
    {
        var (ui, overlay) = NewOverlay();
        PressEscape(ui);
        // The label is fetched once and read again after each tap, so the caption has to change on
        // this same object.
        var label = overlay.ToggleButtons[0].GetComponentInChildren<Label>()!;
        Assert.Equal("SOUND: ON", label.Text);

        ui.Tap(UiTestWorld.Centre(overlay.ToggleButtons[0].RectTransform));
        Assert.Equal("SOUND: OFF", label.Text);
        // The mute is stored as an integer, 1 for muted and 0 for not, and it is kept even with no
        // audio service to apply it to.
        Assert.Equal(1, ui.World.Preferences.GetInt(PauseOverlay.MutedPreference));

        ui.Tap(UiTestWorld.Centre(overlay.ToggleButtons[0].RectTransform));
        Assert.Equal("SOUND: ON", label.Text);
        Assert.Equal(0, ui.World.Preferences.GetInt(PauseOverlay.MutedPreference));
    }

    [Fact]
    public void SoundButtonFlipsTheAudioServicesMasterMute()
    {
        var (ui, overlay) = NewOverlay();
        var volume = new FakeVolume();
        // Registered after the overlay's first frame, so the menu has to find the service later
        // than its own start.
        ui.World.Services.Register<IMasterVolume>(volume);
        PressEscape(ui);

        ui.Tap(UiTestWorld.Centre(overlay.ToggleButtons[0].RectTransform));
        Assert.True(volume.Muted);
        Assert.Equal("SOUND: OFF", overlay.ToggleButtons[0].GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void TheGamesTogglesReplaceTheMasterMuteAndShowTheGamesOwnValues()
    {
        var ui = new UiTestWorld();
        // The two values differ, so the captions can match only if each is read through its own
        // getter.
        bool sound = false, music = true;
        ui.World.Services.Register(new PauseMenuToggles().Add("SOUND", () => sound, () => sound = !sound).Add("MUSIC", () => music, () => music = !music));
        var host = new SceneObject("Pause");
        var overlay = host.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(host);
        ui.Host.StepFrame();
        PressEscape(ui);

        Assert.Equal(2, overlay.ToggleButtons.Count);
        string Caption(int i) => overlay.ToggleButtons[i].GetComponentInChildren<Label>()!.Text;
        Assert.Equal(("SOUND: OFF", "MUSIC: ON"), (Caption(0), Caption(1)));

        ui.Tap(UiTestWorld.Centre(overlay.ToggleButtons[1].RectTransform));
        Assert.False(music);
        Assert.Equal("MUSIC: OFF", Caption(1));

        // A value changed elsewhere (the settings board) shows the next time the menu opens.
        sound = true;
        // The first Esc closes the menu and the second opens it again, which is when the captions
        // are read afresh from the getters.
        PressEscape(ui);
        PressEscape(ui);
        Assert.Equal("SOUND: ON", Caption(0));
        // The SOUND item here is the game's own, so the remembered master mute must stay
        // untouched.
        Assert.Equal(0, ui.World.Preferences.GetInt(PauseOverlay.MutedPreference));
    }

    [Fact]
    public void RememberedMuteReachesTheAudioServiceAtStart()
    {
        var ui = new UiTestWorld();
        // The preference and the service are both in place before the overlay's first frame. That
        // one frame has to carry the mute over, with the menu never opened.
        ui.World.Preferences.SetInt(PauseOverlay.MutedPreference, 1);
        var volume = new FakeVolume();
        ui.World.Services.Register<IMasterVolume>(volume);
        var host = new SceneObject("Pause");
        host.AddComponent(new PauseOverlay());
        ui.World.Spawn(host);
        ui.Host.StepFrame();
        Assert.True(volume.Muted);
    }

    [Fact]
    public void EscShowsTheFocusOnResumeAtOnceEvenAfterThePointer()
    {
        var (ui, overlay) = NewOverlay();
        // A tap on empty space puts the focus marker out of sight, which gives Esc something to
        // bring back.
        ui.Tap(new Vector2(5f, 5f));
        Assert.False(ui.World.UI.FocusVisible);

        PressEscape(ui);
        Assert.True(overlay.IsShown);
        Assert.True(ui.World.UI.FocusVisible);
        Assert.Same(overlay.ResumeButton, ui.World.UI.Focused);
    }

    [Fact]
    public void EscLeavesTheMenuClosedWhileTheGameKeepsItClosed()
    {
        var ui = new UiTestWorld();
        bool keepClosed = true;
        // The callback reads the local variable each time it is asked, so changing the variable
        // lets the next Esc through without registering anything again.
        ui.World.Services.Register(new PauseMenuToggles { KeepClosed = () => keepClosed });
        var host = new SceneObject("Pause");
        var overlay = host.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(host);
        ui.Host.StepFrame();

        PressEscape(ui);
        Assert.False(overlay.IsShown);
        keepClosed = false;
        PressEscape(ui);
        Assert.True(overlay.IsShown);
    }
}
