using Engine.Characters;

namespace Game6;

/// <summary>Turns a figure pale for a moment when it is hit, then gives it back its own colours.</summary>
public sealed class HitFlash : Behaviour
{
    internal CharacterFigure? _figure;
    internal CharacterLook? _flashLook;
    internal float _duration = 0.07f;
    private CharacterLook? _ownLook;
    private float _left;

    protected override void OnCreate()
    {
        _figure ??= GetComponent<CharacterFigure>();
        _ownLook = _figure?.Look;
    }

    public void Flash()
    {
        if (_figure is null || _flashLook is null) return;
        _figure.ApplyLook(_flashLook);
        _left = _duration;
    }

    protected override void OnFrame()
    {
        if (_left <= 0f) return;
        _left -= Time.DeltaTime;
        if (_left <= 0f && _figure is not null && _ownLook is not null) _figure.ApplyLook(_ownLook);
    }

    /// <summary>A figure switched off mid-flash comes back in its own colours.</summary>
    protected override void OnDisable()
    {
        if (_left <= 0f) return;
        _left = 0f;
        if (_figure is not null && _ownLook is not null) _figure.ApplyLook(_ownLook);
    }
}
