using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Options;

/// <summary>Puts the player's options into effect: at start, at every change, and the game speed on the round's world
/// each frame (time runs at the chosen speed only while a round is live, so menus, result panels and the sound stay
/// at their own pace).</summary>
public sealed class OptionsApplier : Behaviour
{
    private PlayerOptions? _options;

    protected override void OnStart()
    {
        _options = World.Services.Get<PlayerOptions>();
        if (_options is null)
        {
            Log.Error("No player options are registered; the OPTIONS screen changes nothing");
            return;
        }
        _options.Changed += Apply;
        Apply(OptionSettings.EffectsVolume);
        Apply(OptionSettings.MusicVolume);
        Apply(OptionSettings.VSync);
        Apply(OptionSettings.FrameCap);
        Apply(OptionSettings.TextSize);
    }

    protected override void OnDestroy()
    {
        if (_options is not null) _options.Changed -= Apply;
    }

    protected override void OnFrame()
    {
        if (_options is null) return;
        bool live = GamePlayControl.IsRoundLive;
        float speed = _options.Fraction(OptionSettings.GameSpeed);
        World.Clock.TimeScale = live ? speed : 1f;
        if (live && speed < 1f) RoundAssists.Of(World).Use(Assist.GameSpeed);
    }

    private void Apply(OptionSetting setting)
    {
        var options = _options!;
        if (setting == OptionSettings.EffectsVolume) World.Audio.SetBusVolume(AudioBus.Effects, options.Fraction(setting));
        else if (setting == OptionSettings.MusicVolume) World.Audio.SetBusVolume(AudioBus.Music, options.Fraction(setting));
        else if (setting == OptionSettings.TextSize) World.UI.TextScale = options.Fraction(setting);
        else if (setting == OptionSettings.FrameCap) World.Clock.TargetFrameRate = options.Get(setting);
        else if (setting == OptionSettings.VSync) World.Services.Get<IDisplayControl>()?.SetVSync(options.Get(setting) != 0);
        else if (setting == OptionSettings.WindowSize)
        {
            int height = options.Get(setting);
            World.Services.Get<IDisplayControl>()?.SetWindowSize(height * 9 / 16, height);
        }
    }
}
