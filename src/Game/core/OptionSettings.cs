namespace Game.Core;

/// <summary>Every choice of the OPTIONS screen, with its preference key (new keys, apart from the settings board's
/// switches and the window's remembered size and mode).</summary>
public static class OptionSettings
{
    public static readonly OptionSetting EffectsVolume = OptionSetting.Percent("options.effects_volume", "EFFECTS", 10, 100);
    public static readonly OptionSetting MusicVolume = OptionSetting.Percent("options.music_volume", "MUSIC", 10, 100);

    /// <summary>The window's height; its width keeps the 9:16 shape.</summary>
    public static readonly OptionSetting WindowSize = new("options.window_height", "WINDOW SIZE", [960, 1280, 1920], ["540x960", "720x1280", "1080x1920"], 960);
    public static readonly OptionSetting VSync = new("options.vsync", "VSYNC", [0, 1], ["OFF", "ON"], 1);
    /// <summary>Frames a second at most; 0 is uncapped.</summary>
    public static readonly OptionSetting FrameCap = new("options.frame_cap", "FRAME CAP", [30, 60, 120, 0], ["30", "60", "120", "UNCAPPED"], 60);
    public static readonly OptionSetting TextSize = new("options.text_size", "TEXT SIZE", [100, 125, 150], ["100%", "125%", "150%"], 100);

    /// <summary>The round's world runs at this percentage of real time.</summary>
    public static readonly OptionSetting GameSpeed = new("options.game_speed", "GAME SPEED", [100, 85, 70], ["100%", "85%", "70%"], 100);
    /// <summary>Held actions (candy carving's carve, the marbles' charge) go on while held, or from one press to the next.</summary>
    public static readonly OptionSetting HeldActions = new("options.held_actions", "HELD ACTIONS", [0, 1], ["HOLD", "TOGGLE"], 0);
    /// <summary>Tug of war pulls while held at the rate of five taps a second, beside tapping.</summary>
    public static readonly OptionSetting HoldToPull = new("options.hold_to_pull", "HOLD TO PULL", [0, 1], ["OFF", "ON"], 0);

    public static readonly OptionSetting CameraShake = new("options.camera_shake", "CAMERA SHAKE", [100, 50, 0], ["FULL", "REDUCED", "OFF"], 100);
    public static readonly OptionSetting ScreenFlashes = new("options.screen_flashes", "SCREEN FLASHES", [100, 40], ["FULL", "REDUCED"], 100);
    /// <summary>Red/green and true/false cues drawn in colours apart for every common colour-vision deficiency.</summary>
    public static readonly OptionSetting ColourSafe = new("options.colour_safe", "COLOUR-SAFE CUES", [0, 1], ["OFF", "ON"], 0);

    /// <summary>How far the on-screen stick leans for a drag, and how fast the runner steers, in percent.</summary>
    public static readonly OptionSetting StickSensitivity = Sensitivity("options.stick_sensitivity", "STICK DRAG");
    public static readonly OptionSetting SteeringSensitivity = Sensitivity("options.steering_sensitivity", "RUNNER STEERING");

    public static readonly OptionSetting[] All = [EffectsVolume, MusicVolume, WindowSize, VSync, FrameCap, TextSize, GameSpeed, HeldActions, HoldToPull, CameraShake, ScreenFlashes, ColourSafe, StickSensitivity, SteeringSensitivity];

    static OptionSettings()
    {
        for (int i = 0; i < All.Length; i++) All[i].Index = i;
    }

    private static OptionSetting Sensitivity(string key, string caption)
        => new(key, caption, [50, 75, 100, 125, 150, 175, 200], ["50%", "75%", "100%", "125%", "150%", "175%", "200%"], 100);
}
