using System.Numerics;

namespace Engine.UI;

/// <summary>A finger (0: the mouse) pressing, dragging or lifting on a UI element, in window pixels.
/// <paramref name="IsOverTarget"/> tells whether the finger is over the element that took the press.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 PressPosition, bool IsOverTarget);
