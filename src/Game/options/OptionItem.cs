using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Options;

/// <summary>One row of an OPTIONS page: a stored choice, the window's full-screen mode, which the window host
/// keeps (F11 switches it too), or the anti-aliasing the window opens with.</summary>
public sealed class OptionItem
{
    private static readonly AntiAliasing[] s_antiAliasing = [AntiAliasing.Auto, AntiAliasing.Off, AntiAliasing.Msaa4x];

    private readonly OptionSetting? _setting;
    private readonly bool _antiAliasing;

    private OptionItem(string caption, OptionSetting? setting, bool antiAliasing = false)
    {
        Caption = caption;
        _setting = setting;
        _antiAliasing = antiAliasing;
    }

    public string Caption { get; }

    public OptionSetting? Setting => _setting;

    public static OptionItem Of(OptionSetting setting) => new(setting.Caption, setting);

    public static OptionItem Fullscreen() => new("FULL SCREEN", null);

    /// <summary>Kept in the window's own preference; the window takes it when it opens, at the next start.</summary>
    public static OptionItem AntiAliasingChoice() => new("ANTI-ALIASING (AT NEXT START)", null, antiAliasing: true);

    public static string AntiAliasingCaption(AntiAliasing choice) => choice switch
    {
        AntiAliasing.Off => "OFF",
        AntiAliasing.Msaa4x => "4X",
        _ => "AUTO",
    };

    public string ValueText(World world)
    {
        if (_antiAliasing) return AntiAliasingCaption(AntiAliasingSetting.Read(world.LastingPreferences));
        if (_setting is null) return world.Screen.IsFullscreen ? "ON" : "OFF";
        return _setting.LabelOf(world.Services.Require<PlayerOptions>().Get(_setting));
    }

    /// <summary>Moves the value one step back (-1) or on (+1), stopping at either end.</summary>
    public void Step(World world, int direction)
    {
        if (_setting is not null)
        {
            world.Services.Require<PlayerOptions>().Step(_setting, direction);
            return;
        }
        if (_antiAliasing)
        {
            var store = world.LastingPreferences;
            int at = Math.Max(0, Array.IndexOf(s_antiAliasing, AntiAliasingSetting.Read(store)));
            var choice = s_antiAliasing[Math.Clamp(at + direction, 0, s_antiAliasing.Length - 1)];
            AntiAliasingSetting.Write(store, choice);
            world.Log.Info($"Anti-aliasing {AntiAliasingSetting.Format(choice)} from the next start");
            return;
        }
        if (world.Services.Get<IDisplayControl>() is not { } display)
        {
            world.Log.Info("There is no window to put in full screen");
            return;
        }
        display.SetFullscreen(direction > 0);
        // The host reports its mode each frame; show the new one at once.
        world.Screen.IsFullscreen = direction > 0;
    }
}
