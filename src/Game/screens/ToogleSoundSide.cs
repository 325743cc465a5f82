using System.Numerics;
using Engine;
using Engine.UI;
using Game.Screens;

/// <summary>A sliding settings switch: the knob sits at its start place when on and slides left when off.</summary>
public sealed class ToogleSoundSide : Behaviour
{
    internal TypeToogle _type;
    internal RectTransform? _scrollRect;
    internal float _deltaScroll = 1f;
    internal float _timeScroll = 0.5f;
    internal Vector3 _initPos;
    internal bool _isOn;

    public bool IsOn => _isOn;

    protected override void OnStart()
    {
        if (_scrollRect is not null) _initPos = _scrollRect.AnchoredPosition3D;
        _isOn = ToogleSettings.Read(_type);
        PlaceKnob(0f);
    }

    // The pause menu flips the same settings; the switch follows whoever changed them.
    protected override void OnEnable()
    {
        EventManager.OnChangeSound += OnSoundChanged;
        EventManager.OnChangeMusic += OnMusicChanged;
        EventManager.OnChangeHaptic += OnHapticChanged;
    }

    protected override void OnDisable()
    {
        EventManager.OnChangeSound -= OnSoundChanged;
        EventManager.OnChangeMusic -= OnMusicChanged;
        EventManager.OnChangeHaptic -= OnHapticChanged;
    }

    private void OnSoundChanged(bool isOn) => Follow(TypeToogle.ToogleSound, isOn);
    private void OnMusicChanged(bool isOn) => Follow(TypeToogle.TooggleMusic, isOn);
    private void OnHapticChanged(bool isOn) => Follow(TypeToogle.ToogleHapic, isOn);

    private void Follow(TypeToogle type, bool isOn)
    {
        if (type != _type || isOn == _isOn) return;
        _isOn = isOn;
        PlaceKnob(0f);
    }

    public void ClickMe()
    {
        _isOn = !_isOn;
        PlaceKnob(_timeScroll);
        ToogleSettings.Write(_type, _isOn);
    }

    private void PlaceKnob(float seconds)
    {
        if (_scrollRect is null) return;
        float x = _isOn ? _initPos.X : _initPos.X - _deltaScroll;
        _scrollRect.KillTweens();
        // A zero-length slide would still show the old place for a frame; jump instead.
        if (seconds <= 0f) _scrollRect.AnchoredPosition = new Vector2(x, _scrollRect.AnchoredPosition.Y);
        else _scrollRect.AnchoredMoveX(x, seconds, snapping: false);
    }
}
