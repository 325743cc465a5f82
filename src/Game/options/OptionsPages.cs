/*
 * Lists what each OPTIONS tab offers, as fresh OptionsPage objects that OptionsLayout.Build turns
 * into tabs and OptionsScreen binds to its row slots. Most rows wrap a stored OptionSetting; full
 * screen and anti-aliasing have no setting and take their own branches in OptionItem.
 */
using Game.Core;

namespace Game.Options;

/// <summary>The pages of the OPTIONS screen, in tab order.</summary>
internal static class OptionsPages
{
    /// <summary>
    /// Array order is the index ShowPage and Open take, so the first entry is the page Open shows
    /// by default. A page can show at most OptionsLayout.RowSlots items, and DISPLAY already uses
    /// all six. Only CONTROLS sets showsBindings, which makes ShowPage show the bindings panel
    /// there and hide it elsewhere.
    /// </summary>
    public static OptionsPage[] Create() =>
    [
        new("SOUND", [OptionItem.Of(OptionSettings.EffectsVolume), OptionItem.Of(OptionSettings.MusicVolume)],
            "The SOUND and MUSIC switches of the settings board and of the pause menu mute whatever these say."),
        new("DISPLAY", [OptionItem.Fullscreen(), OptionItem.Of(OptionSettings.WindowSize), OptionItem.Of(OptionSettings.VSync),
                OptionItem.Of(OptionSettings.FrameCap), OptionItem.Of(OptionSettings.TextSize), OptionItem.AntiAliasingChoice()],
            "F11 switches full screen too. A window size larger than the screen is scaled down to fit it."),
        new("CONTROLS", [OptionItem.Of(OptionSettings.StickSensitivity), OptionItem.Of(OptionSettings.SteeringSensitivity)],
            "Press a key or pad button above, then the new one. Esc, F1 and F11 stay as they are.", showsBindings: true),
        new("ASSISTS", [OptionItem.Of(OptionSettings.GameSpeed), OptionItem.Of(OptionSettings.HeldActions), OptionItem.Of(OptionSettings.HoldToPull)],
            "A slower game runs the whole round slower alike. TOGGLE: one press starts a carve or a charge, the next stops it. Each assist shows an icon in play; its bests are kept apart."),
        new("COMFORT", [OptionItem.Of(OptionSettings.CameraShake), OptionItem.Of(OptionSettings.ScreenFlashes), OptionItem.Of(OptionSettings.ColourSafe)],
            "Reduced shake moves the camera half as far; reduced flashes are dimmer. Colour-safe cues: the HUD turns at once, the scenery with the next round."),
    ];
}
