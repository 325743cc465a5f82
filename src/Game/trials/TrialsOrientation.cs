using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Trials;

/// <summary>Lays the gallery out for the window's shape: in a tall window the rules card sits under the grid; in a wide
/// one the two stand side by side, larger, so the pictures and the notes stay legible.</summary>
public sealed class TrialsOrientation : Behaviour
{
    private const float WideAspect = 1.2f;
    private const float WideScale = 1.3f;

    internal RectTransform _grid = null!;
    internal RectTransform _rules = null!;

    private Vector2 _tallGridAnchor;
    private Vector2 _tallGridPosition;
    private Vector2 _tallRulesAnchor;
    private Vector2 _tallRulesPosition;
    private bool? _wide;

    public bool IsWide => _wide == true;

    protected override void OnCreate()
    {
        _tallGridAnchor = _grid.AnchorMin;
        _tallGridPosition = _grid.AnchoredPosition;
        _tallRulesAnchor = _rules.AnchorMin;
        _tallRulesPosition = _rules.AnchoredPosition;
    }

    protected override void OnLateFrame()
    {
        var size = ((RectTransform)Transform).Rect;
        bool wide = size.Width > size.Height * WideAspect;
        if (_wide == wide) return;
        _wide = wide;
        if (wide)
        {
            Place(_grid, new Vector2(0.5f, 0.5f), new Vector2(-size.Height * 0.36f, -80f), WideScale);
            Place(_rules, new Vector2(0.5f, 0.5f), new Vector2(size.Height * 0.38f, -80f), WideScale);
        }
        else
        {
            Place(_grid, _tallGridAnchor, _tallGridPosition, 1f);
            Place(_rules, _tallRulesAnchor, _tallRulesPosition, 1f);
        }
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, float scale)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
