/*
 * Drives the trials gallery through the menu scenes with scripted input and checks focus,
 * selection, locking and closing. Each test begins in OpenGallery, which saves a reached round,
 * runs the game to that round and opens the gallery from the start screen; Press then sends one
 * key or pad button and steps the frames it needs. Focus and selection are separate state: the UI
 * holds the focused button, the panel holds the chosen mini-game. Card names count from 1 while
 * round keys count from 0, so Card3 stands for Round2.
 */
using Engine;
using Engine.Serialization;
using Engine.UI;
using Game.Tests.Screens;
using Game.Trials;

namespace Game.Tests.Trials;

public class TrialsGalleryTests
{
    private static MenuScenes OpenGallery(int reachedRound)
    {
        // The saved round and the scripted input go in as hooks, so the start-up that leads to the
        // reached round already finds both.
        var menus = new MenuScenes(rounds: 4, prepare: store =>
                store.SetString(DataManager.KEY_DATA, JsonRecord.ToJson(new GameData { Round = reachedRound })),
            beforeLoad: world => world.Input.Source = new ScriptedInput { GamepadConnected = true });
        menus.Game.RunUntilShown("Round" + reachedRound);
        menus.Game.Host.StepFrame();
        menus.Start.Trials_OnClick();
        menus.Game.Host.StepFrames(2);
        // The window draws the focus outline every frame, which settles the focus on the screen on top.
        Assert.NotNull(menus.World.UI.Focused);
        return menus;
    }

    /// <summary>
    /// Holds the key down for one whole frame, since a press and release set between two frames
    /// could go unseen. The two frames after the release let the focus or the panel settle before
    /// the caller asserts.
    /// </summary>
    private static void Press(MenuScenes menus, Key key, bool gamepad)
    {
        var input = (ScriptedInput)menus.World.Input.Source!;
        if (gamepad) input.PadDown(key);
        else input.KeyDown(key);
        menus.Game.Host.StepFrame();
        if (gamepad) input.PadUp(key);
        else input.KeyUp(key);
        menus.Game.Host.StepFrames(2);
    }

    private static TrialsPanel Gallery(MenuScenes menus) => menus.World.FindFirst<TrialsPanel>()!;

    [Fact]
    public void TheFocusOrderIsTheVisualOrderAndStartsOnTheCurrentRoundsCard()
    {
        using var menus = OpenGallery(reachedRound: 2);
        var names = menus.World.UI.NavigableButtons().Select(b => b.Name).ToList();
        // The header, the grid row by row, then the rules card of the chosen mini-game.
        Assert.Equal(["CloseFace", "Card1", "Card2", "Card3", "Card4", "PracticeFace"], names);
        Assert.Equal("Card3", menus.World.UI.Focused!.Name);
        Assert.Equal("Round2", Gallery(menus).Selected!.Key);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CardsAndButtonsAnswerKeysAndThePad(bool gamepad)
    {
        using var menus = OpenGallery(reachedRound: 1);
        var gallery = Gallery(menus);
        Assert.Equal("Round1", gallery.Selected!.Key);

        Press(menus, Key.Left, gamepad);
        Assert.Equal("Card1", menus.World.UI.Focused!.Name);
        // Moving the focus does not choose: pressing does.
        Assert.Equal("Round1", gallery.Selected!.Key);
        Press(menus, Key.Enter, gamepad);
        Assert.Equal("Round0", gallery.Selected!.Key);
        // Two steps right from Card1 reach Card3. Its Round2 lies beyond the reached Round1, so it
        // is locked, yet pressing still selects it.
        Press(menus, Key.Right, gamepad);
        Press(menus, Key.Right, gamepad);
        Press(menus, Key.Enter, gamepad);
        // A locked card shows how to open it and offers no practice.
        Assert.Equal("Round2", gallery.Selected!.Key);
        Assert.DoesNotContain(menus.World.UI.NavigableButtons(), b => b.Name == "PracticeFace");
        Assert.True(menus.World.FindObject("Locked") is { ActiveInHierarchy: true });

        Press(menus, Key.Left, gamepad);
        Press(menus, Key.Enter, gamepad);
        Assert.Equal("Round1", gallery.Selected!.Key);
        Press(menus, Key.Down, gamepad);
        Assert.Equal("PracticeFace", menus.World.UI.Focused!.Name);
        Press(menus, Key.Enter, gamepad);
        Assert.Equal("Round1", menus.World.Services.Get<PracticeRun>()?.Game.Key);
        Assert.False(gallery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EscOrBClosesTheGalleryAndTheMouseChoosesACard()
    {
        using var menus = OpenGallery(reachedRound: 3);
        var gallery = Gallery(menus);
        var input = (ScriptedInput)menus.World.Input.Source!;
        // Cards is indexed from 0, so index 1 is Round1. The reached round here is 3, so a
        // selection of Round1 below must come from the click.
        var card = gallery.Cards[1].Button;
        input.Press(card.RectTransform.ScreenRect.Center);
        menus.Game.Host.StepFrames(2);
        input.Release();
        menus.Game.Host.StepFrames(2);
        Assert.Equal("Round1", gallery.Selected!.Key);

        Press(menus, Key.Backspace, gamepad: true);
        Assert.False(gallery.SceneObject.ActiveSelf);
        // The pad has just closed the gallery, so it is opened again for the keyboard half.
        menus.Start.Trials_OnClick();
        menus.Game.Host.StepFrames(2);
        Press(menus, Key.Escape, gamepad: false);
        Assert.False(gallery.SceneObject.ActiveSelf);
    }
}
