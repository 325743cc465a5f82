using MyLib;

namespace Game7;

/// <summary>One hole of the board: it opens on its own rhythm, its character rises and stays up while the bar
/// shrinks, then the doors close again. A hit shows the ring and closes it at once.</summary>
public sealed class Hole : Behaviour
{
    private const float DoorTime = 0.5f;
    private const float RingTime = 0.5f;
    private const float HiddenHeight = -5f;
    private const float UpHeight = -2f;
    private const float DoorOpenX = 2f;

    /// <summary>Seconds the hole stays open.</summary>
    internal float _timeHide = 1.4f;
    internal Transform? _character;
    internal Transform? _leftDoor;
    internal Transform? _rightDoor;
    internal Transform? _fill;
    internal Transform? _circle;
    /// <summary>The figure inside <see cref="_character"/>, squashed by a hit.</summary>
    internal Transform? _figure;

    private float _timeInterval;
    private bool _isOpen;
    private bool _isActive;
    private float _openAt = -1f;
    private float _closeAt = -1f;
    private Vector3 _figureScale = Vector3.One;
    private Action? _hideRing;
    private Action? _hideFigure;

    public bool IsOpen => _isOpen;
    public bool IsActive => _isActive;
    internal float TimeInterval => _timeInterval;

    protected override void OnCreate()
    {
        _hideRing = HideRing;
        _hideFigure = HideFigure;
        if (_figure is not null) _figureScale = _figure.LocalScale;
    }

    public void Init(float timeInterval) => _timeInterval = timeInterval;

    public void Active(float minTime)
    {
        _isActive = true;
        // Built shown so its parts are set up with the scene; put away until the first opening.
        if (!_isOpen) HideFigure();
        float delay = _timeInterval - minTime;
        if (delay <= 0f) Open();
        else _openAt = Time.Time + delay;
    }

    /// <summary>Stops the cycle: what is open closes at the end of its open time and opens no more.</summary>
    public void DeActive() => _isActive = false;

    public void Open()
    {
        if (_isOpen || !_isActive) return;
        _isOpen = true;
        _openAt = -1f;
        _closeAt = Time.Time + _timeHide;
        Slide(-DoorOpenX, DoorOpenX, UpHeight);
        if (_figure is not null)
        {
            _figure.KillTweens();
            _figure.LocalScale = _figureScale;
            _figure.SceneObject.SetActive(true);
        }
        if (_fill is not null)
        {
            _fill.KillTweens();
            _fill.LocalScale = Vector3.One;
            _fill.ScaleX(0f, _timeHide, Ease.Linear);
        }
        MyLib.SoundManager.I?.PlaySoundFX(CategorySound.Fx_HolePop, 0);
    }

    public void Close()
    {
        if (!_isOpen) return;
        _isOpen = false;
        // The close of this opening is done: a stale one must not cut the next opening short.
        _closeAt = -1f;
        Slide(0f, 0f, HiddenHeight);
        if (_fill is not null)
        {
            _fill.KillTweens();
            _fill.LocalScale = new Vector3(0f, 1f, 1f);
        }
        _openAt = Time.Time + _timeInterval;
    }

    /// <summary>The hit ring grows and vanishes, the character is squashed, and the hole closes at once.</summary>
    public void Hit()
    {
        if (_circle is not null)
        {
            _circle.KillTweens();
            _circle.LocalScale = Vector3.Zero;
            _circle.ScaleTo(2f, RingTime, Ease.OutQuad).OnComplete(_hideRing);
        }
        if (_figure is not null)
        {
            _figure.KillTweens();
            _figure.LocalScale = new Vector3(_figureScale.X * 1.3f, _figureScale.Y * 0.55f, _figureScale.Z * 1.3f);
        }
        Close();
    }

    protected override void OnFrame()
    {
        float now = Time.Time;
        if (_closeAt >= 0f && now >= _closeAt) Close();
        if (_openAt >= 0f && now >= _openAt)
        {
            _openAt = -1f;
            Open();
        }
    }

    private void Slide(float leftX, float rightX, float height)
    {
        // Shutting, the figure ducks quickly and the doors catch up, so they never close over its head.
        bool shutting = height <= HiddenHeight;
        var doorEase = shutting ? Ease.InQuad : Ease.OutQuad;
        if (_leftDoor is not null)
        {
            _leftDoor.KillTweens();
            _leftDoor.LocalMoveX(leftX, DoorTime, doorEase);
        }
        if (_rightDoor is not null)
        {
            _rightDoor.KillTweens();
            _rightDoor.LocalMoveX(rightX, DoorTime, doorEase);
        }
        if (_character is not null)
        {
            _character.KillTweens();
            var move = _character.LocalMoveY(height, DoorTime, shutting ? Ease.OutCubic : Ease.OutBack);
            if (shutting) move.OnComplete(_hideFigure);
        }
    }

    /// <summary>Down in the pit the figure is put away, so no tall hat pokes through the shut doors.</summary>
    private void HideFigure() => _figure?.SceneObject.SetActive(false);

    private void HideRing()
    {
        if (_circle is not null) _circle.LocalScale = Vector3.Zero;
    }
}
