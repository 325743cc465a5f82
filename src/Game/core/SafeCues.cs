using Engine;

namespace Game.Core;

/// <summary>The colours of colour-safe mode: a blue and a deep red far apart in lightness and hue for protanopia,
/// deuteranopia and tritanopia alike (they stand in for green and red, true and false, us and them), with a near
/// white and a dark for a third and a fourth state.</summary>
public static class SafeCues
{
    /// <summary>Go, true, ours, a catch.</summary>
    public static readonly Color Go = Color.FromHex(0x2F80ED);
    /// <summary>Stop, false, theirs, a miss, a warning.</summary>
    public static readonly Color Stop = Color.FromHex(0xC62828);
    /// <summary>A third state beside those two: a choice, a window to hit.</summary>
    public static readonly Color Light = Color.FromHex(0xF4F1FF);
    /// <summary>The dark behind a bar or under a state.</summary>
    public static readonly Color Dark = Palette.HudInk;
}
