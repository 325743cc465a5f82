/*
 * Tests gamepad input fed from a script instead of real devices. Rig joins a world, a host and the
 * script; a test changes the script and then steps a frame, because the world's input takes up the
 * change only then. Pad state is checked in two ways: by pad and button, and through the keyboard
 * keys that the buttons stand in for.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public class PadInputTests
{
    private static (World World, HeadlessHost Host, ScriptedInput Script) Rig()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var script = new ScriptedInput();
        world.Input.Source = script;
        return (world, host, script);
    }

    [Theory]
    [InlineData(PadButton.A, new[] { Key.Space, Key.Enter })]
    [InlineData(PadButton.B, new[] { Key.Backspace })]
    [InlineData(PadButton.Start, new[] { Key.Escape })]
    [InlineData(PadButton.Back, new[] { Key.F1 })]
    [InlineData(PadButton.Left, new[] { Key.Left })]
    [InlineData(PadButton.StickDown, new[] { Key.Down })]
    [InlineData(PadButton.X, new Key[0])]
    public void EachPadsButtonsPressTheirDefaultKeys(PadButton button, Key[] keys)
    {
        // Each pad gets a fresh rig, so no held button or last-used pad carries over from the one
        // before.
        for (int pad = 0; pad < InputFrame.MaxPads; pad++)
        {
            var (world, host, script) = Rig();
            script.PadDown(pad, button);
            host.StepFrames(1);
            var held = new List<Key>();
            // Goes through the whole enum, so an unexpected extra key fails too. Keys are found in
            // enum order, and the expected arrays must list them that way.
            foreach (var key in Enum.GetValues<Key>())
                if (world.Input.GetKey(key)) held.Add(key);
            Assert.Equal(keys, held.ToArray());
            Assert.True(world.Input.GetPadButtonDown(pad, button));
            Assert.Equal(InputDevice.Gamepad, world.Input.LastDevice);
            Assert.Equal(pad, world.Input.LastPad);
        }
    }

    [Fact]
    public void APadLeftOutOfTheKeysIsReadOnlyOnItsOwn()
    {
        var (world, host, script) = Rig();
        // Clears bit 2 and leaves the others set, so pad 2 alone stops pressing keys.
        world.Input.PadsAsKeys = ~(1 << 2);
        script.PadDown(2, PadButton.A);
        script.PadDown(1, PadButton.B);
        host.StepFrames(1);
        Assert.False(world.Input.GetKey(Key.Space));
        Assert.True(world.Input.GetPadButton(2, PadButton.A));
        Assert.False(world.Input.GetPadButton(1, PadButton.A));
        // Pad 1 still presses its key, so the mask has not turned the mapping off for the others.
        Assert.True(world.Input.GetKey(Key.Backspace));
    }

    [Fact]
    public void TheStickPastHalfWayIsADirectionAndItsPressIsAnEdge()
    {
        var (world, host, script) = Rig();
        script.SetPadConnected(1, true);
        // At 0.4 the stick is short of half way and counts as no direction; 0.8 below is past it.
        script.PadStick(1, new Vector2(-0.4f, 0f));
        host.StepFrames(1);
        Assert.False(world.Input.GetPadButton(1, PadButton.StickLeft));
        script.PadStick(1, new Vector2(-0.8f, 0.2f));
        host.StepFrames(1);
        long pressed = world.Input.PadPressFrame(1, PadButton.StickLeft);
        Assert.True(world.Input.GetPadButtonDown(1, PadButton.StickLeft));
        Assert.True(world.Input.GetKey(Key.Left));
        Assert.Equal(new Vector2(-0.8f, 0.2f), world.Input.PadStick(1));
        host.StepFrames(1);
        // Held for a second frame, the direction stays down but is no longer a new press, and its
        // press frame keeps the earlier number.
        Assert.True(world.Input.GetPadButton(1, PadButton.StickLeft));
        Assert.False(world.Input.GetPadButtonDown(1, PadButton.StickLeft));
        Assert.Equal(pressed, world.Input.PadPressFrame(1, PadButton.StickLeft));
    }

    [Fact]
    public void APulledPadLetsGoOfItsButtonsAndSaysWhichItWas()
    {
        var (world, host, script) = Rig();
        script.PadDown(3, PadButton.A);
        // A second pad stays connected, so that losing pad 3 can be told apart from having no pad
        // at all.
        script.SetPadConnected(0, true);
        host.StepFrames(1);
        Assert.True(world.Input.GetKey(Key.Space));
        script.SetPadConnected(3, false);
        host.StepFrames(1);
        Assert.True(world.Input.PadDisconnected(3));
        Assert.False(world.Input.PadDisconnected(0));
        Assert.True(world.Input.GamepadDisconnected);
        Assert.True(world.Input.GamepadConnected);
        // The script never released A: pulling the pad out has to let go of the key, or it would
        // stay held.
        Assert.False(world.Input.GetKey(Key.Space));
        host.StepFrames(1);
        // The disconnect is reported for one frame only, so a reader has to look at it each frame.
        Assert.False(world.Input.PadDisconnected(3));
    }

    [Fact]
    public void ARemappedButtonPressesItsNewKeyAndResetRestoresTheDefaults()
    {
        var (world, host, script) = Rig();
        var map = world.Input.PadKeys;
        // A loses only Space and keeps Enter, its other default key.
        map.Unmap(PadButton.A, Key.Space);
        map.Map(PadButton.X, Key.Space);
        script.PadDown(0, PadButton.A);
        script.PadDown(0, PadButton.X);
        host.StepFrames(1);
        Assert.True(world.Input.GetKey(Key.Space));
        Assert.Equal(PadButton.X, map.ButtonFor(Key.Space));
        // A is still held here. Space is released because X alone pressed it, while Enter stays
        // down through A.
        script.PadUp(0, PadButton.X);
        host.StepFrames(1);
        Assert.False(world.Input.GetKey(Key.Space));
        Assert.True(world.Input.GetKey(Key.Enter));
        map.Reset();
        Assert.Equal(PadButton.A, map.ButtonFor(Key.Space));
        // Tab has no button in the default map, and the lookup answers null for it.
        Assert.Null(map.ButtonFor(Key.Tab));
    }
}
