using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Reads the window's mouse (as pointer and finger 0), extra touch points and keyboard once per frame.</summary>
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
