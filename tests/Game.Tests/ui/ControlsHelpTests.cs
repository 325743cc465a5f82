/*
 * Checks that F1 opens a help panel listing the current round's controls and the menu controls,
 * worded for the device that pressed it, and that a second F1 closes it.
 */
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.UI;

public class ControlsHelpTests
{
    // F1 shows the round's own controls and the menus', as keys or as gamepad buttons after whichever was used last.
    [Theory]
    [InlineData(false, "Win: Space", "press: Enter or Space")]
    [InlineData(true, "Win: A", "press: A")]
    public void F1ShowsTheRoundsControlsForTheDeviceInUse(bool gamepad, string roundLine, string menuLine)
    {
        var input = new ScriptedInput { GamepadConnected = gamepad };
        using var game = new GameTestWorld(beforeLoad: world => world.Input.Source = input);
        game.RunUntilShown("Round0");
        if (gamepad) input.PadDown(Key.F1);
        else input.KeyDown(Key.F1);
        game.Host.StepFrame();
        // Both devices are released whichever one was pressed, so the next F1 counts as a new
        // press.
        input.PadUp(Key.F1);
        input.KeyUp(Key.F1);
        game.Host.StepFrame();

        var help = game.World.FindFirst<ControlsHelp>()!;
        Assert.True(help.IsShown);
        string text = game.World.FindObject("Body")!.GetComponent<Label>()!.Text;
        Assert.Contains("ROUND0", text);
        Assert.Contains(roundLine, text);
        Assert.Contains(menuLine, text);

        // The closing press comes from the keyboard in both cases, so help opened from the pad
        // must also yield to a key.
        input.KeyDown(Key.F1);
        game.Host.StepFrame();
        Assert.False(help.IsShown);
    }
}
