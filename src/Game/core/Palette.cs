using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>The colours every screen and mini-game shares: brand, text, panels, buttons, coins, the HUD's cards and the
/// confetti. Colours of one mini-game live in its tuning type.</summary>
public static class Palette
{
    /// <summary>Dark text on light panels.</summary>
    public static readonly Color Ink = Color.FromHex(0x2B2540);
    /// <summary>The loading card and the deep backgrounds.</summary>
    public static readonly Color Night = Color.FromHex(0x1E1B3A);
    /// <summary>Light panels and light text.</summary>
    public static readonly Color Cream = OverlayColours.Cream;
    /// <summary>The brand colour: the shop, the guards.</summary>
    public static readonly Color Pink = Color.FromHex(0xEF3E7B);
    /// <summary>The main action.</summary>
    public static readonly Color Teal = Color.FromHex(0x1FB5A8);
    /// <summary>Coins, titles and rewards.</summary>
    public static readonly Color Gold = Color.FromHex(0xFFC61A);
    /// <summary>Go, revive, owned.</summary>
    public static readonly Color Green = OverlayColours.Green;
    /// <summary>Danger, quit, lose.</summary>
    public static readonly Color Red = OverlayColours.Red;
    /// <summary>Secondary actions and settings.</summary>
    public static readonly Color Blue = OverlayColours.Blue;
    /// <summary>Declines and disabled things.</summary>
    public static readonly Color Grey = Color.FromHex(0x8C8AA0);
    /// <summary>Soft drop shadows under panels and buttons.</summary>
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.12f, 0.35f);
    /// <summary>The dim laid over the game under a dialog.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.7f);
    /// <summary>The dark pill under counters drawn over the 3D scene.</summary>
    public static readonly Color Pill = new(0.08f, 0.06f, 0.2f, 0.62f);
    /// <summary>The dim laid over the game under a small dialog: the pause overlay's.</summary>
    public static readonly Color DialogDim = OverlayColours.Dim;
    /// <summary>Titles on light dialogs: the pause overlay's.</summary>
    public static readonly Color Heading = OverlayColours.Heading;
    /// <summary>Body text on light dialogs.</summary>
    public static readonly Color BodyText = Color.FromHex(0x5A5670);
    /// <summary>Silver: second place, silver stars.</summary>
    public static readonly Color Silver = Color.FromHex(0xC9CCD6);
    /// <summary>Violet accents.</summary>
    public static readonly Color Violet = Color.FromHex(0x9B5DE5);
    /// <summary>Orange accents.</summary>
    public static readonly Color Orange = Color.FromHex(0xFF7A3D);

    /// <summary>The dark of the cards a round's HUD draws over the 3D scene.</summary>
    public static readonly Color HudInk = Color.FromHex(0x231F35);
    /// <summary>The shadow under white words on a round's HUD.</summary>
    public static readonly Color CardShadow = Color.Black.WithAlpha(0.45f);
    /// <summary>Warnings and losses on a round's HUD.</summary>
    public static readonly Color HudAlarm = Color.FromHex(0xE23B4A);

    /// <summary>Rose, of the confetti.</summary>
    public static readonly Color Rose = Color.FromHex(0xFF4F7B);
    /// <summary>Sunny yellow: the confetti, sparkles, fills.</summary>
    public static readonly Color Sunshine = Color.FromHex(0xFFD23F);
    /// <summary>Mint, of the confetti.</summary>
    public static readonly Color Mint = Color.FromHex(0x3DDC97);
    /// <summary>Sky blue, of the confetti.</summary>
    public static readonly Color SkyBlue = Color.FromHex(0x4CC9F0);
    /// <summary>Lilac, of the confetti.</summary>
    public static readonly Color Lilac = Color.FromHex(0xB388FF);
    /// <summary>Tangerine, of the confetti.</summary>
    public static readonly Color Tangerine = Color.FromHex(0xFF9F1C);

    /// <summary>The colours of every win's confetti.</summary>
    public static readonly Color[] Confetti = [Rose, Sunshine, Mint, SkyBlue, Lilac, Tangerine];
}
