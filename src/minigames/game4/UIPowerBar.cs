namespace Game4;

/// <summary>The vertical power bar: its fill and level marker follow the charge, two arrows mark the success window.</summary>
public sealed class UIPowerBar : Behaviour
{
    internal Image? _fill;
    internal RectTransform? _line;
    internal RectTransform? _botArrow;
    internal RectTransform? _topArrow;
    /// <summary>The marker's anchored height at power 0 (X) and at power 1 (Y).</summary>
    internal Vector2 _posRangle = new(-300f, 300f);
    /// <summary>The band drawn between the two arrows.</summary>
    internal RectTransform? _zone;

    public void UpdateValue(float fill)
    {
        if (_fill is not null) _fill.FillAmount = fill;
        if (_line is null) return;
        var p = _line.AnchoredPosition3D;
        _line.AnchoredPosition3D = new Vector3(p.X, Height(fill), p.Z);
    }

    public void UpdateValue(float fill, float start, float end)
    {
        UpdateValue(fill);
        var marker = _line?.AnchoredPosition3D ?? Vector3.Zero;
        float bottom = Height(start), top = Height(end);
        if (_botArrow is not null) _botArrow.AnchoredPosition3D = new Vector3(marker.X, bottom, marker.Z);
        if (_topArrow is not null) _topArrow.AnchoredPosition3D = new Vector3(marker.X, top, marker.Z);
        if (_zone is null) return;
        _zone.AnchoredPosition = new Vector2(_zone.AnchoredPosition.X, 0.5f * (bottom + top));
        _zone.SizeDelta = new Vector2(_zone.SizeDelta.X, top - bottom);
    }

    private float Height(float t) => _posRangle.X + (_posRangle.Y - _posRangle.X) * Math.Clamp(t, 0f, 1f);
}
