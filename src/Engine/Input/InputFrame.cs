using System.Numerics;

namespace Engine;

/// <summary>The raw input levels of one frame, as a source reports them: what is held, and where.
/// Edges (pressed, released) and touch phases are derived by <see cref="InputState"/>.</summary>
public sealed class InputFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public bool PointerHeld;
    public Vector2 PointerPosition;
    /// <summary>Extra fingers (ids 1 and up) besides the mouse; cleared by the source every frame.</summary>
    public readonly List<(int FingerId, Vector2 Position)> Fingers = new(4);
    public readonly bool[] KeysHeld = new bool[KeyCount];
    public float ScrollDelta;
    /// <summary>A gamepad is plugged in.</summary>
    public bool GamepadConnected;
    /// <summary>The gamepad is being used this frame (a button or the stick); its buttons arrive as keys.</summary>
    public bool GamepadActive;

    public void Clear()
    {
        PointerHeld = false;
        Fingers.Clear();
        Array.Clear(KeysHeld);
        ScrollDelta = 0f;
        GamepadConnected = false;
        GamepadActive = false;
    }
}
