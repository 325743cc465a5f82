using Engine;

namespace Game.UI;

/// <summary>The colours every screen shares: brand, text, panels, buttons and coins. Colours of one scene live in
/// that scene's tuning.</summary>
public static class Palette
{
    /// <summary>Dark text on light panels.</summary>
    public static readonly Color Ink = Color.FromHex(0x2B2540);
    /// <summary>The loading card and the deep backgrounds.</summary>
    public static readonly Color Night = Color.FromHex(0x1E1B3A);
    /// <summary>Light panels and light text.</summary>
    public static readonly Color Cream = Color.FromHex(0xFFF8EE);
    /// <summary>The brand colour: the shop, the guards.</summary>
    public static readonly Color Pink = Color.FromHex(0xEF3E7B);
    /// <summary>The main action.</summary>
    public static readonly Color Teal = Color.FromHex(0x1FB5A8);
    /// <summary>Coins, titles and rewards.</summary>
    public static readonly Color Gold = Color.FromHex(0xFFC61A);
    /// <summary>Go, revive, owned.</summary>
    public static readonly Color Green = Color.FromHex(0x34C17B);
    /// <summary>Danger, quit, lose.</summary>
    public static readonly Color Red = Color.FromHex(0xF0504A);
    /// <summary>Secondary actions and settings.</summary>
    public static readonly Color Blue = Color.FromHex(0x3D8BFD);
    /// <summary>Declines and disabled things.</summary>
    public static readonly Color Grey = Color.FromHex(0x8C8AA0);
    /// <summary>Soft drop shadows under panels and buttons.</summary>
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.12f, 0.35f);
    /// <summary>The dim laid over the game under a dialog.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.7f);
    /// <summary>The dark pill under counters drawn over the 3D scene.</summary>
    public static readonly Color Pill = new(0.08f, 0.06f, 0.2f, 0.62f);
}
