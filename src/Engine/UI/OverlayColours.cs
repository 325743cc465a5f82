namespace Engine.UI;

/// <summary>The colours of the engine's own overlays. The game's palette takes the ones it shares from here, so each
/// is written once.</summary>
public static class OverlayColours
{
    /// <summary>Light panels.</summary>
    public static readonly Color Cream = Color.FromHex(0xFFF8EE);
    /// <summary>The overlay's title on a light panel.</summary>
    public static readonly Color Heading = Color.FromHex(0x3A3550);
    /// <summary>Go on, resume.</summary>
    public static readonly Color Green = Color.FromHex(0x34C17B);
    /// <summary>Secondary actions and switches.</summary>
    public static readonly Color Blue = Color.FromHex(0x3D8BFD);
    /// <summary>Quit, danger.</summary>
    public static readonly Color Red = Color.FromHex(0xF0504A);
    /// <summary>The dim laid over the game under the overlay.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.62f);
    /// <summary>The soft shadow under a panel.</summary>
    public static readonly Color PanelShadow = Color.Black.WithAlpha(0.45f);
    /// <summary>The faint shadow under a button's caption.</summary>
    public static readonly Color CaptionShadow = Color.Black.WithAlpha(0.18f);
}
