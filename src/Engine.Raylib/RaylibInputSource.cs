/*
 * Turns the state of the window's devices into the engine's InputFrame, one snapshot per call.
 * Poll reads mouse, touches and keys, then passes the same frame to PollGamepads. Two static
 * tables do the translating: s_keys, which ToRaylib also reads, and s_buttons. Nothing is
 * remembered here between polls; keys are only set to true and fingers only added, so a released
 * key reads as up only when the frame arrives cleared.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse (as pointer and finger 0), extra touch points, keyboard and up to four gamepads
/// once per frame. The pads' buttons reach the keys through the input state's <see cref="PadKeyMap"/>.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Indexed by the engine's Key value; a key that BuildKeyMap leaves out holds KeyboardKey.Null,
    /// so ToRaylib returns Null for it and Poll skips it.
    /// </summary>
    private static readonly KeyboardKey[] s_keys = BuildKeyMap();

    public void Poll(InputFrame frame, long frameNumber)
    {
        frame.PointerPosition = Raylib_cs.Raylib.GetMousePosition();
        frame.PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMove();
        // Three touch points add fingers 1 and 2; index 15 is the highest taken.
        int touches = Raylib_cs.Raylib.GetTouchPointCount();
        // Touch point 0 is the mouse on desktop; further points are extra fingers.
        for (int i = 1; i < touches && i < 16; i++) frame.Fingers.Add((i, Raylib_cs.Raylib.GetTouchPosition(i)));
        for (int k = 1; k < s_keys.Length; k++)
            if (s_keys[k] != KeyboardKey.Null && Raylib_cs.Raylib.IsKeyDown(s_keys[k])) frame.KeysHeld[k] = true;
        PollGamepads(frame);
    }

    /// <summary>
    /// A button without a row here never has its Held entry written by PollGamepads.
    /// </summary>
    private static readonly (PadButton Button, GamepadButton Raylib)[] s_buttons =
    [
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
    ];

    private static void PollGamepads(InputFrame frame)
    {
        for (int p = 0; p < InputFrame.MaxPads; p++)
        {
            // An absent pad's entry is left as it came in, Connected included.
            if (!Raylib_cs.Raylib.IsGamepadAvailable(p)) continue;
            var pad = frame.Pads[p];
            pad.Connected = true;
            pad.Stick = new(Raylib_cs.Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftX),
                Raylib_cs.Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftY));
            // Unlike the keys, each listed button is written whether it is down or up.
            foreach (var (button, raylib) in s_buttons)
                pad.Held[(int)button] = Raylib_cs.Raylib.IsGamepadButtonDown(p, raylib);
        }
    }

    /// <summary>The window's key for one of the game's.</summary>
    public static KeyboardKey ToRaylib(Key key) => s_keys[(int)key];

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[InputFrame.KeyCount];
        // The three loops need consecutive values in both enums: i = 2 maps Key.A + 2 to
        // KeyboardKey.C, so reordering Key's letters, digits or function keys would silently shift
        // the mapping.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        return map;
    }
}
