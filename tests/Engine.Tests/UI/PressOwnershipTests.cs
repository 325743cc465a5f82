/*
 * Checks who owns a press, the interface or the game, and how holding the clock shifts that. The
 * tests queue a touch or keys, step a frame and read the consumed marks that the UI leaves on the
 * world's input. The last test looks at the clock alone, because its held state decides whether
 * the UI may use keys that play owns.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The interface marks the presses it takes, for the pointer and the keys alike, so play can leave them be;
/// while play owns the keys the focus stays put unless the clock is held.</summary>
public class PressOwnershipTests
{
    [Fact]
    public void APressOnAButtonIsTheInterfacesAndAPressOnEmptySpaceIsNot()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(300f, 160f));
        ui.Host.StepFrame();

        ui.Input.Press(UiTestWorld.Centre(button.RectTransform));
        ui.Host.StepFrame();
        Assert.True(ui.World.Input.IsFingerConsumed(0));
        // Kept to compare with the later press: the input records the frame of a finger's latest
        // press, and a new press must move it on.
        long pressed = ui.World.Input.FingerPressFrame(0);
        ui.Input.Release();
        ui.Host.StepFrame();
        Assert.True(ui.World.Input.IsFingerConsumed(0), "the lift of a consumed press is the interface's too");

        // The same finger presses away from the button, so the mark left by its earlier press has
        // to be cleared.
        ui.Input.Press(new Vector2(5f, 5f));
        ui.Host.StepFrame();
        Assert.False(ui.World.Input.IsFingerConsumed(0));
        Assert.True(ui.World.Input.FingerPressFrame(0) > pressed);
    }

    /// <summary>
    /// The button is pressed when play does not own the keys or when the clock is held; the second
    /// row, owned and running, is the one that leaves both keys to play.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void EnterPressesTheFocusedButtonOnlyWhenPlayDoesNotOwnTheKeysOrTheClockIsHeld(bool playOwnsKeys, bool clockHeld, bool pressed)
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("Button", Vector2.Zero, new Vector2(300f, 160f));
        ui.World.UI.PlayOwnsKeys = () => playOwnsKeys;
        if (clockHeld) ui.World.Clock.Hold(this);
        ui.Host.StepFrame();

        // The gamepad's A: Enter and Space in the same frame.
        ui.Input.KeyDown(Key.Enter);
        ui.Input.KeyDown(Key.Space);
        ui.Host.StepFrame();
        // Two keys that both mean press arrive in one frame and must give one click, not two,
        // while both are marked as consumed.
        Assert.Equal(pressed ? 1 : 0, button.ClickCount);
        Assert.Equal(pressed, ui.World.Input.IsConsumed(Key.Enter));
        Assert.Equal(pressed, ui.World.Input.IsConsumed(Key.Space));
    }

    /// <summary>
    /// Whether a frame counts as held is settled when it begins. A release during the frame records
    /// that frame's number, and only the next step shows the clock as running.
    /// </summary>
    [Fact]
    public void TheClockRemembersTheFrameItRanAgainAndAFrameBegunHeldStaysHeld()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var holder = new object();
        world.Clock.Hold(holder);
        host.StepFrame();
        Assert.True(world.Clock.HeldThisFrame);
        world.Clock.Release(holder);
        Assert.True(world.Clock.HeldThisFrame, "released during the frame, the frame stays held");
        Assert.Equal(world.Clock.FrameCount, world.Clock.LastReleasedFrame);
        host.StepFrame();
        Assert.False(world.Clock.HeldThisFrame);
    }
}
