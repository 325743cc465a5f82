using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Sits on a full-screen flash (a warning vignette) and dims it to the player's screen-flash comfort level,
/// at once when the level changes; whatever blinks the flash only switches it on and off.</summary>
public sealed class FlashComfort : Behaviour
{
    private Image? _image;
    private PlayerOptions? _options;
    private float _fullAlpha;

    protected override void OnCreate()
    {
        _image = GetComponent<Image>();
        if (_image is null)
        {
            Log.Warning($"FlashComfort on '{Name}' has no image to dim");
            return;
        }
        _fullAlpha = _image.Color.A;
        _options = World.Services.Get<PlayerOptions>();
        if (_options is null) return;
        _options.Changed += OnChanged;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (_options is not null) _options.Changed -= OnChanged;
    }

    private void OnChanged(OptionSetting setting)
    {
        if (setting == OptionSettings.ScreenFlashes) Apply();
    }

    private void Apply() => _image!.Color = _image.Color.WithAlpha(_fullAlpha * _options!.Fraction(OptionSettings.ScreenFlashes));
}
