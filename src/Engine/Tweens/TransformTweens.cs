/*
 * Extension verbs that animate a transform's world position, local position or local scale. Each
 * packs its goal into a Vector4, picks a mask and a dimension count, and passes them to Start,
 * which has the transform's TweenManager create the tween state. The returned Tween is a handle to
 * that state, through which delay, loops and callbacks can still be set.
 */
using System.Numerics;

namespace Engine;

/// <summary>Move and scale verbs. Each tweens from the value at the start of the tween (after its delay) to the
/// given one; the single-axis verbs leave the other axes free for other code.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The three components fill X, Y and Z, and W is just padding. A count of 3 pairs with the
    /// Vector3 overload of Tween.From.
    /// </summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.Position, new Vector4(position, 0f), Vector4.One, 3, duration, ease);

    /// <summary>
    /// The mask selects the axis, so the zeros in the end vector are not goals for Y and Z. The
    /// count of 1 pairs with Tween.From(float), which copies its number into all four components
    /// and so suits whichever axis is masked.
    /// </summary>
    public static Tween MoveX(this Transform transform, float x, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.Position, new Vector4(x, 0f, 0f, 0f), Vector4.UnitX, 1, duration, ease);

    public static Tween MoveY(this Transform transform, float y, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.Position, new Vector4(0f, y, 0f, 0f), Vector4.UnitY, 1, duration, ease);

    public static Tween MoveZ(this Transform transform, float z, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.Position, new Vector4(0f, 0f, z, 0f), Vector4.UnitZ, 1, duration, ease);

    /// <summary>
    /// Same packing as MoveTo, but the goal is relative to the parent, so the two differ once a
    /// parent is moved, turned or scaled.
    /// </summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalPosition, new Vector4(localPosition, 0f), Vector4.One, 3, duration, ease);

    public static Tween LocalMoveX(this Transform transform, float x, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalPosition, new Vector4(x, 0f, 0f, 0f), Vector4.UnitX, 1, duration, ease);

    public static Tween LocalMoveY(this Transform transform, float y, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalPosition, new Vector4(0f, y, 0f, 0f), Vector4.UnitY, 1, duration, ease);

    public static Tween LocalMoveZ(this Transform transform, float z, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalPosition, new Vector4(0f, 0f, z, 0f), Vector4.UnitZ, 1, duration, ease);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalScale, new Vector4(scale, 0f), Vector4.One, 3, duration, ease);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration, Ease ease = Easing.Default)
        => ScaleTo(transform, new Vector3(scale), duration, ease);

    /// <summary>
    /// Masks work as for the moves: ScaleX(2) passes end (2, 0, 0, 0) with mask (1, 0, 0, 0), and
    /// the zeros do not flatten Y and Z.
    /// </summary>
    public static Tween ScaleX(this Transform transform, float x, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalScale, new Vector4(x, 0f, 0f, 0f), Vector4.UnitX, 1, duration, ease);

    public static Tween ScaleY(this Transform transform, float y, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalScale, new Vector4(0f, y, 0f, 0f), Vector4.UnitY, 1, duration, ease);

    public static Tween ScaleZ(this Transform transform, float z, float duration, Ease ease = Easing.Default)
        => Start(transform, TweenProperty.LocalScale, new Vector4(0f, 0f, z, 0f), Vector4.UnitZ, 1, duration, ease);

    /// <summary>
    /// The mask and the count must agree: one unit axis with 1, or all ones with 3.
    /// </summary>
    private static Tween Start(Transform transform, TweenProperty property, Vector4 end, Vector4 mask, int dimensions, float duration, Ease ease)
    {
        var manager = TweenManager.Of(transform);
        // The default handle refers to no tween, so chained setters do nothing, IsActive is false
        // and a routine waiting on it sees it as completed.
        if (manager is null) return default;
        var state = manager.CreateValue(property, transform, transform, end, mask, dimensions, duration);
        state.Ease = ease;
        // The handle copies the state's current version, which is how it later notices that the
        // state has been reused for another tween.
        return new Tween(state);
    }
}
