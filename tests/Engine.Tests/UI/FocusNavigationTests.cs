/*
 * Drives the UI through fake input and checks which button holds the focus and which gets clicked.
 * Grid builds a fresh world of four buttons for each test, and Press or Tap feeds it input and
 * steps its frames. The tests then read the results from the world's UI, the buttons' click counts
 * or a PauseOverlay added to the persistent scene. Button names and grid indexes stand for
 * positions, so the layout in Grid decides the expected values throughout.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Keyboard and gamepad focus over the buttons a finger could press: visual order, skipping what cannot be
/// pressed, the screen's main action first, presses and backing out.</summary>
public class FocusNavigationTests
{
    private static void Press(UiTestWorld ui, Key key)
    {
        // Down and up each get a frame of their own, so one call steps two frames and leaves the
        // key released; pressing the same key again is then a new press.
        ui.Input.KeyDown(key);
        ui.Host.StepFrame();
        ui.Input.KeyUp(key);
        ui.Host.StepFrame();
    }

    /// <summary>A 2 × 2 grid (canvas units, centre anchor): top-left, top-right, bottom-left, bottom-right.</summary>
    private static (UiTestWorld ui, Button[] grid) Grid()
    {
        var ui = new UiTestWorld();
        var size = new Vector2(300f, 160f);
        // Created out of visual order on purpose: the order comes from where they stand.
        var br = ui.AddButton("BottomRight", new Vector2(200f, -200f), size);
        var tl = ui.AddButton("TopLeft", new Vector2(-200f, 200f), size);
        var bl = ui.AddButton("BottomLeft", new Vector2(-200f, -200f), size);
        var tr = ui.AddButton("TopRight", new Vector2(200f, 200f), size);
        ui.Host.StepFrame();
        // Index 0 is top-left, 1 top-right, 2 bottom-left and 3 bottom-right: the expected visual
        // order, row by row.
        return (ui, [tl, tr, bl, br]);
    }

    [Fact]
    public void NavigableButtonsComeInVisualOrderAndSkipDisabledHiddenAndCoveredOnes()
    {
        var (ui, grid) = Grid();
        Assert.Equal(grid, ui.World.UI.NavigableButtons());

        // Each lost button has its own cause: 1 is disabled, 2 inactive, 3 covered. The cover
        // spans x 0 to 400 and y -330 to -70, which encloses button 3 and stays clear of the
        // others.
        grid[1].Interactable = false;
        grid[2].SceneObject.SetActive(false);
        // A blocking panel over the bottom-right button hides it from a finger, so from the focus too.
        ui.AddImage("Cover", new Vector2(200f, -200f), new Vector2(400f, 260f));
        ui.Host.StepFrame();
        Assert.Equal([grid[0]], ui.World.UI.NavigableButtons());
    }

    [Fact]
    public void AButtonThatOptsOutNeverTakesTheFocus()
    {
        var (ui, grid) = Grid();
        grid[0].Navigable = false;
        // No frame is stepped after the flag changes, so both reads must reflect it at once. With
        // no main action set, the focus falls to the first button left, top-right.
        Assert.Equal(grid[1..], ui.World.UI.NavigableButtons());
        Assert.Same(grid[1], ui.World.UI.Focused);
    }

    /// <summary>
    /// Tab follows the visual order, from index 0 to 1. Left and Up have no neighbour from the
    /// top-left corner, so the focus stays there instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "TopRight")]
    [InlineData(Key.Down, "BottomLeft")]
    [InlineData(Key.Tab, "TopRight")]
    [InlineData(Key.Left, "TopLeft")]
    [InlineData(Key.Up, "TopLeft")]
    public void ArrowsAndTabMoveTheFocusFromTheMainAction(Key key, string expected)
    {
        var (ui, grid) = Grid();
        grid[0].DefaultFocus = true;
        // The first press only settles the focus on the main action, whichever key it is; the
        // second one moves it.
        Press(ui, key);
        Assert.Equal("TopLeft", ui.World.UI.Focused!.Name);

        // Focus was already showing (no pointer yet), so the key moved it.
        Assert.True(ui.World.UI.FocusVisible);
        Press(ui, key);
        Assert.Equal(expected, ui.World.UI.Focused!.Name);
    }

    [Fact]
    public void TheFocusStartsOnTheMainActionAndEnterPressesIt()
    {
        var (ui, grid) = Grid();
        grid[3].DefaultFocus = true;
        // Enter needs no arrow key before it: the very first press already clicks the main action.
        // Up then goes from index 3 to 1, where Space clicks.
        Press(ui, Key.Enter);
        Assert.Equal(1, grid[3].ClickCount);
        Press(ui, Key.Up);
        Press(ui, Key.Space);
        Assert.Equal(1, grid[1].ClickCount);
    }

    [Fact]
    public void APointerPressHidesTheFocusAndTheNextKeyOnlyShowsItAgain()
    {
        var (ui, grid) = Grid();
        ui.Tap(new Vector2(5f, 5f));
        Assert.False(ui.World.UI.FocusVisible);
        // While the focus is hidden, Space must click nothing.
        Press(ui, Key.Space);
        Assert.All(grid, b => Assert.Equal(0, b.ClickCount));

        // Down brings the focus back on top-left; had it also moved, bottom-left would hold it.
        Press(ui, Key.Down);
        Assert.True(ui.World.UI.FocusVisible);
        Assert.Equal("TopLeft", ui.World.UI.Focused!.Name);
    }

    [Fact]
    public void BackspaceAndTryBackPressTheCancelButtonOnTop()
    {
        var (ui, grid) = Grid();
        grid[2].IsCancel = true;
        Press(ui, Key.Backspace);
        // The cancel button is clicked without holding the focus. TryBack clicks it within the
        // call, with no frame between, and returns false once no active cancel button is left.
        Assert.Equal(1, grid[2].ClickCount);
        Assert.True(ui.World.UI.TryBack());
        Assert.Equal(2, grid[2].ClickCount);

        grid[2].SceneObject.SetActive(false);
        Assert.False(ui.World.UI.TryBack());
    }

    [Fact]
    public void EscapeBacksOutOfADialogBeforeItOpensThePauseMenu()
    {
        var (ui, grid) = Grid();
        var pauseObject = new SceneObject("Pause");
        var pause = pauseObject.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(pauseObject);
        grid[0].IsCancel = true;
        ui.Host.StepFrame();

        Press(ui, Key.Escape);
        Assert.Equal(1, grid[0].ClickCount);
        Assert.False(pause.IsShown);

        // With the cancel button gone, the same key reaches the overlay, whose resume button takes
        // the focus from the grid.
        grid[0].SceneObject.SetActive(false);
        Press(ui, Key.Escape);
        Assert.True(pause.IsShown);
        Assert.Same(pause.ResumeButton, ui.World.UI.Focused);
    }

    [Fact]
    public void AGamepadPulledOutPausesAndStartResumes()
    {
        var (ui, _) = Grid();
        var pauseObject = new SceneObject("Pause");
        var pause = pauseObject.AddComponent(new PauseOverlay());
        ui.World.Scenes.Persistent.Add(pauseObject);
        ui.Input.GamepadConnected = true;
        // The pad must first be seen connected, because the pause comes from the change to
        // disconnected.
        ui.Host.StepFrames(2);
        Assert.False(pause.IsShown);

        ui.Input.GamepadConnected = false;
        ui.Host.StepFrame();
        Assert.True(pause.IsShown);
        Assert.Equal(0f, ui.World.Clock.EffectiveTimeScale);

        ui.Input.GamepadConnected = true;
        // Escape goes in by the gamepad's route here, and the last assert expects that to be
        // remembered.
        ui.Input.PadDown(Key.Escape);
        ui.Host.StepFrame();
        ui.Input.PadUp(Key.Escape);
        ui.Host.StepFrame();
        Assert.False(pause.IsShown);
        Assert.True(ui.World.Input.LastInputWasGamepad);
    }

    [Fact]
    public void TheFocusOutlineGoesUnderACanvasAboveItsButtonThatTakesNoTouches()
    {
        var (ui, grid) = Grid();
        var help = UIObject.CreateCanvas("Help", 100);
        ui.World.Spawn(help);
        var cover = UIObject.Create("HelpPanel", help.Rect(), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 900f))
            .AddComponent(new Image { RaycastTarget = false });
        ui.Host.StepFrame();
        Press(ui, Key.Down);

        var list = ui.World.UI.DrawList;
        // The outline's place is an index into the draw list, at or after the button's image and
        // before the cover. The panel spans the whole grid, yet top-left keeps the focus because
        // the panel takes no touches.
        int after = ui.World.UI.FocusDrawAfter();
        Assert.Same(grid[0], ui.World.UI.Focused);
        Assert.True(after >= IndexOf(list, grid[0].SceneObject.GetComponent<Image>()!), "the outline is drawn before its own button");
        Assert.True(after < IndexOf(list, cover), "the outline is drawn over the panel that covers its button");

        help.SetActive(false);
        ui.Host.StepFrame();
        // With nothing above the buttons, the outline comes after the last graphic.
        Assert.Equal(ui.World.UI.DrawList.Count - 1, ui.World.UI.FocusDrawAfter());
    }

    private static int IndexOf(IReadOnlyList<Graphic> list, Graphic graphic)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == graphic) return i;
        // A cover missing from the list yields -1, which makes the test's second order check fail.
        return -1;
    }
}
