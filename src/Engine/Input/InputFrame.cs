using System.Numerics;

namespace Engine;

/// <summary>The raw input levels of one frame, as a source reports them: what is held, and where.
/// Edges (pressed, released) and touch phases are derived by <see cref="InputState"/>.</summary>
public sealed class InputFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    /// <summary>The gamepads a source may report, in the platform's order.</summary>
    public const int MaxPads = 4;

    public bool PointerHeld;
    public Vector2 PointerPosition;
    /// <summary>Extra fingers (ids 1 and up) besides the mouse; cleared by the source every frame.</summary>
    public readonly List<(int FingerId, Vector2 Position)> Fingers = new(4);
    public readonly bool[] KeysHeld = new bool[KeyCount];
    public float ScrollDelta;
    /// <summary>The gamepads, connected or not; their buttons reach the keys through <see cref="InputState.PadKeys"/>.</summary>
    public readonly PadFrame[] Pads = CreatePads();

    public void Clear()
    {
        PointerHeld = false;
        Fingers.Clear();
        Array.Clear(KeysHeld);
        ScrollDelta = 0f;
        foreach (var pad in Pads) pad.Clear();
    }

    private static PadFrame[] CreatePads()
    {
        var pads = new PadFrame[MaxPads];
        for (int i = 0; i < pads.Length; i++) pads[i] = new PadFrame();
        return pads;
    }
}
