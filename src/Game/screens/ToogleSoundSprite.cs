using Engine;
using Engine.UI;
using Game.Screens;
using Game.Services;

/// <summary>A two-picture settings button: picture 0 when on, picture 1 when off; a click also gives a light haptic and
/// the click sound, each under the settings just written.</summary>
public sealed class ToogleSoundSprite : Behaviour
{
    internal TypeToogle _type;
    internal Image? _img;
    /// <summary>Sprite names: element 0 for on, element 1 for off.</summary>
    internal string[] _spriteOnOff = ["", ""];
    internal bool _isOn;

    public bool IsOn => _isOn;

    protected override void OnStart()
    {
        _isOn = ToogleSettings.Read(_type);
        ShowPicture();
    }

    public void ClickMe()
    {
        _isOn = !_isOn;
        ShowPicture();
        ToogleSettings.Write(_type, _isOn);
        HapticManager.I?.PlayHaptic(HapticTypes.LightImpact);
        ClickSound.Play();
    }

    private void ShowPicture()
    {
        if (_img is not null && _spriteOnOff.Length >= 2) _img.Sprite = _spriteOnOff[_isOn ? 0 : 1];
    }
}
