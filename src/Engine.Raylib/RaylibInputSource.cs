using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse (as pointer and finger 0), extra touch points, keyboard and the first gamepad
/// once per frame. The gamepad arrives as keys, so every screen and mini-game that takes keys takes it too: the d-pad
/// and the left stick are the arrows, A is Space and Enter, B is Backspace (back), Start is Escape (pause), Select is F1 (controls).</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[] s_keys = BuildKeyMap();

    public void Poll(InputFrame frame, long frameNumber)
    {
        frame.PointerPosition = Raylib_cs.Raylib.GetMousePosition();
        frame.PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ScrollDelta = Raylib_cs.Raylib.GetMouseWheelMove();
        int touches = Raylib_cs.Raylib.GetTouchPointCount();
        // Touch point 0 is the mouse on desktop; further points are extra fingers.
        for (int i = 1; i < touches && i < 16; i++) frame.Fingers.Add((i, Raylib_cs.Raylib.GetTouchPosition(i)));
        for (int k = 1; k < s_keys.Length; k++)
            if (s_keys[k] != KeyboardKey.Null && Raylib_cs.Raylib.IsKeyDown(s_keys[k])) frame.KeysHeld[k] = true;
        PollGamepad(frame);
    }

    private const int Pad = 0;
    private const float StickThreshold = 0.5f;

    private static void PollGamepad(InputFrame frame)
    {
        if (!Raylib_cs.Raylib.IsGamepadAvailable(Pad)) return;
        frame.GamepadConnected = true;
        float x = Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        float y = Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        bool active = false;
        active |= Hold(frame, Key.Left, Button(GamepadButton.LeftFaceLeft) || x < -StickThreshold);
        active |= Hold(frame, Key.Right, Button(GamepadButton.LeftFaceRight) || x > StickThreshold);
        active |= Hold(frame, Key.Up, Button(GamepadButton.LeftFaceUp) || y < -StickThreshold);
        active |= Hold(frame, Key.Down, Button(GamepadButton.LeftFaceDown) || y > StickThreshold);
        bool a = Button(GamepadButton.RightFaceDown);
        active |= Hold(frame, Key.Space, a);
        active |= Hold(frame, Key.Enter, a);
        active |= Hold(frame, Key.Backspace, Button(GamepadButton.RightFaceRight));
        active |= Hold(frame, Key.Escape, Button(GamepadButton.MiddleRight));
        active |= Hold(frame, Key.F1, Button(GamepadButton.MiddleLeft));
        frame.GamepadActive = active;
    }

    /// <summary>The window's key for one of the game's.</summary>
    public static KeyboardKey ToRaylib(Key key) => s_keys[(int)key];

    private static bool Button(GamepadButton button) => Raylib_cs.Raylib.IsGamepadButtonDown(Pad, button);

    private static bool Hold(InputFrame frame, Key key, bool down)
    {
        if (down) frame.KeysHeld[(int)key] = true;
        return down;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[InputFrame.KeyCount];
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
