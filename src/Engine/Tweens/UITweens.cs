using System.Numerics;
using Engine.UI;

namespace Engine;

/// <summary>Verbs for the screen-space UI: anchored moves, colours, fades, fill amounts and canvas group alpha.
/// Each tween targets (and dies with) the element it animates.</summary>
public static class UITweens
{
    /// <summary>Moves the anchored position; with <paramref name="snapping"/> every step lands on whole units.</summary>
    public static Tween AnchoredMoveTo(this RectTransform rect, Vector2 position, float duration, bool snapping = false, Ease ease = Easing.Default)
        => Start(rect, rect, TweenProperty.AnchoredPosition, new Vector4(position, 0f, 0f), new Vector4(1f, 1f, 0f, 0f), 2, duration, ease, snapping);

    /// <summary>Moves the anchored position and the local Z together.</summary>
    public static Tween AnchoredMoveTo(this RectTransform rect, Vector3 position, float duration, bool snapping = false, Ease ease = Easing.Default)
        => Start(rect, rect, TweenProperty.AnchoredPosition, new Vector4(position, 0f), Vector4.One, 3, duration, ease, snapping);

    public static Tween AnchoredMoveX(this RectTransform rect, float x, float duration, bool snapping = false, Ease ease = Easing.Default)
        => Start(rect, rect, TweenProperty.AnchoredPosition, new Vector4(x, 0f, 0f, 0f), Vector4.UnitX, 1, duration, ease, snapping);

    public static Tween AnchoredMoveY(this RectTransform rect, float y, float duration, bool snapping = false, Ease ease = Easing.Default)
        => Start(rect, rect, TweenProperty.AnchoredPosition, new Vector4(0f, y, 0f, 0f), Vector4.UnitY, 1, duration, ease, snapping);

    /// <summary>Tweens the colour of an image, a label or any graphic, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration, Ease ease = Easing.Default)
        => Start(graphic, graphic, TweenProperty.GraphicColor, TweenState.ToVector(color), Vector4.One, 4, duration, ease);

    /// <summary>Tweens only the alpha of a graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration, Ease ease = Easing.Default)
        => Start(graphic, graphic, TweenProperty.GraphicColor, new Vector4(0f, 0f, 0f, alpha), Vector4.UnitW, 1, duration, ease);

    public static Tween FillTo(this Image image, float fillAmount, float duration, Ease ease = Easing.Default)
        => Start(image, image, TweenProperty.ImageFill, new Vector4(fillAmount, 0f, 0f, 0f), Vector4.One, 1, duration, ease);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration, Ease ease = Easing.Default)
        => Start(group, group, TweenProperty.CanvasAlpha, new Vector4(alpha, 0f, 0f, 0f), Vector4.One, 1, duration, ease);

    private static Tween Start(Component component, object subject, TweenProperty property, Vector4 end, Vector4 mask, int dimensions,
        float duration, Ease ease, bool snapping = false)
    {
        var manager = TweenManager.Of(component);
        if (manager is null) return default;
        var state = manager.CreateValue(property, subject, component, end, mask, dimensions, duration);
        state.Ease = ease;
        state.Snapping = snapping;
        return new Tween(state);
    }
}
