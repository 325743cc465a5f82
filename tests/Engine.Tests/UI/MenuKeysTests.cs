/*
 * Puts a custom key binding on the UI and checks which physical keys move and press the focus.
 * TwoButtons builds the world with the bindings in place before its first frame and returns click
 * counters that the button handlers write to. Tap sends one full key stroke over two frames, and
 * the tests then read the focus, the counters and the consumed marks.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The focus read through bindings: the bound key and pad button move and press it, the key it is read as
/// no longer does, and while keys are captured nothing moves or presses and Esc backs out of the capture alone.</summary>
public class MenuKeysTests
{
    /// <summary>
    /// Answers which physical keys stand for an action: Right is read from L and Enter from K, so
    /// the real Right and Enter keys no longer do anything. Other actions keep their own key, which
    /// is why Escape still works below.
    /// </summary>
    private sealed class Bindings : IKeyBindings
    {
        public IReadOnlyList<Key> KeysOf(Key action) => action switch
        {
            Key.Right => [Key.L],
            Key.Enter => [Key.K],
            _ => [action],
        };

        public IReadOnlyList<PadButton> PadButtonsOf(Key action) => action == Key.Enter ? [PadButton.X] : [];
    }

    private static (UiTestWorld Ui, Button Left, Button Right, int[] Clicks) TwoButtons()
    {
        var ui = new UiTestWorld();
        var left = ui.AddButton("Left", new Vector2(-200f, 0f), new Vector2(300f, 160f));
        var right = ui.AddButton("Right", new Vector2(200f, 0f), new Vector2(300f, 160f));
        // The handlers and the caller share this array, so clicks made after the return show up in
        // it.
        int[] clicks = new int[2];
        left.OnClick += () => clicks[0]++;
        right.OnClick += () => clicks[1]++;
        ui.World.UI.MenuKeys = new Bindings();
        ui.Host.StepFrame();
        return (ui, left, right, clicks);
    }

    /// <summary>
    /// Down and up each get a frame, so a second tap of the same key counts as a new press.
    /// </summary>
    private static void Tap(UiTestWorld ui, Key key)
    {
        ui.Input.KeyDown(key);
        ui.Host.StepFrame();
        ui.Input.KeyUp(key);
        ui.Host.StepFrame();
    }

    [Fact]
    public void TheBoundKeyAndPadButtonMoveAndPressTheFocusAndTheOldKeysDoNot()
    {
        var (ui, left, right, clicks) = TwoButtons();
        Assert.Same(left, ui.World.UI.Focused);

        Tap(ui, Key.Right);
        Tap(ui, Key.Right);
        Assert.Same(left, ui.World.UI.Focused);
        Tap(ui, Key.L);
        Assert.Same(right, ui.World.UI.Focused);

        Tap(ui, Key.Enter);
        Assert.Equal([0, 0], clicks);
        Tap(ui, Key.K);
        Assert.Equal([0, 1], clicks);
        // Tap ends on the frame of the key's release, so the mark has to outlast the press frame.
        Assert.True(ui.World.Input.IsConsumed(Key.K));

        ui.Input.GamepadConnected = true;
        ui.Input.PadDown(0, PadButton.X);
        ui.Host.StepFrame();
        ui.Input.PadUp(0, PadButton.X);
        ui.Host.StepFrame();
        Assert.Equal([0, 2], clicks);
    }

    [Fact]
    public void WhileKeysAreCapturedNothingMovesOrPressesAndEscBacksOutOfTheCaptureAlone()
    {
        var (ui, left, right, clicks) = TwoButtons();
        // A cancel button is one that Esc clicks, so a count still at zero at the end shows that
        // the capture took Esc before the button could.
        right.IsCancel = true;
        ui.World.UI.KeysCaptured = true;
        Tap(ui, Key.L);
        Tap(ui, Key.K);
        Assert.Same(left, ui.World.UI.Focused);
        Assert.Equal([0, 0], clicks);

        ui.Input.KeyDown(Key.Escape);
        ui.Host.StepFrame();
        Assert.True(ui.World.UI.BackedOut);
        Assert.True(ui.World.Input.IsConsumed(Key.Escape));
        ui.Input.KeyUp(Key.Escape);
        ui.Host.StepFrame();
        Assert.Equal([0, 0], clicks);
    }
}
