namespace Game5;

/// <summary>A horizontal power bar: the fill, a marker line riding along it, and two arrows that can mark a window.</summary>
public sealed class UIPowerBar : Behaviour
{
    internal Image? _fill;
    internal RectTransform? _line;
    internal RectTransform? _leftArrow;
    internal RectTransform? _rightArrow;
    /// <summary>The marker's horizontal anchored position at power 0 (X) and at power 1 (Y).</summary>
    internal Vector2 _posRangle;

    public void UpdateValue(float fill)
    {
        if (_fill is not null) _fill.FillAmount = fill;
        if (_line is null) return;
        var position = _line.AnchoredPosition3D;
        position.X = At(fill);
        _line.AnchoredPosition3D = position;
    }

    /// <summary>Also slides the arrows to the window from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void UpdateValue(float fill, float start, float end)
    {
        UpdateValue(fill);
        _leftArrow?.AnchoredMoveX(At(start), 0.15f);
        _rightArrow?.AnchoredMoveX(At(end), 0.15f);
    }

    private float At(float t) => _posRangle.X + (_posRangle.Y - _posRangle.X) * Math.Clamp(t, 0f, 1f);
}
