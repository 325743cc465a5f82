using System.Numerics;

namespace Engine;

/// <summary>The raw levels of one gamepad in one frame. The source fills the real buttons and the stick; the stick's
/// directions as buttons are derived by <see cref="InputState"/>.</summary>
public sealed class PadFrame
{
    public static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

    public bool Connected;
    public readonly bool[] Held = new bool[ButtonCount];
    /// <summary>The left stick, x right and y down, each in [-1, 1].</summary>
    public Vector2 Stick;

    public void Clear()
    {
        Connected = false;
        Array.Clear(Held);
        Stick = Vector2.Zero;
    }
}
