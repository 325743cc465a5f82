using Engine;
using Game.Core;

namespace Game.Options;

/// <summary>One row of an OPTIONS page: a stored choice, or the window's full-screen mode, which the window host
/// keeps (F11 switches it too).</summary>
public sealed class OptionItem
{
    private readonly OptionSetting? _setting;

    private OptionItem(string caption, OptionSetting? setting)
    {
        Caption = caption;
        _setting = setting;
    }

    public string Caption { get; }

    public OptionSetting? Setting => _setting;

    public static OptionItem Of(OptionSetting setting) => new(setting.Caption, setting);

    public static OptionItem Fullscreen() => new("FULL SCREEN", null);

    public string ValueText(World world)
    {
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
