using System.Numerics;

namespace Engine;

public sealed partial class TweenManager
{
    /// <summary>An empty tween: a delay whose completion runs after <paramref name="seconds"/> (0: on the next update).
    /// It belongs to no object and so outlives scene changes, unless tied to one with <see cref="Tween.SetTarget"/>.</summary>
    public Tween Delay(float seconds) => new(Create(TweenKind.Timer, seconds));

    /// <summary>Tweens any float from its current value (read by <paramref name="getter"/> when the tween starts).</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(TweenProperty.Float, getter, setter, new Vector4(endValue, 0f, 0f, 0f), 1, duration);

    /// <summary>Tweens an integer; each step writes the interpolated value rounded to the nearest integer.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => To(TweenProperty.Int, getter, setter, new Vector4(endValue, 0f, 0f, 0f), 1, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(TweenProperty.Vector2, getter, setter, new Vector4(endValue, 0f, 0f), 2, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => To(TweenProperty.Vector3, getter, setter, new Vector4(endValue, 0f), 3, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(TweenProperty.Color, getter, setter, TweenState.ToVector(endValue), 4, duration);

    private Tween To(TweenProperty property, Delegate getter, Delegate setter, Vector4 end, int dimensions, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var state = CreateValue(property, null, null, end, Vector4.One, dimensions, duration);
        state.Getter = getter;
        state.Setter = setter;
        return new Tween(state);
    }

    internal TweenState CreateValue(TweenProperty property, object? subject, Component? subjectComponent, Vector4 end, Vector4 mask, int dimensions, float duration)
    {
        var state = Create(TweenKind.Value, duration, subject, subjectComponent);
        state.Property = property;
        state.To = end;
        state.Mask = mask;
        state.Dimensions = dimensions;
        return state;
    }

    /// <summary>The manager of the world <paramref name="subject"/> lives in; null when it was destroyed (its tweens would stop at once).</summary>
    internal static TweenManager? Of(Component subject)
    {
        if (subject.IsDestroyed) return null;
        var world = subject.SceneObject.World
            ?? throw new InvalidOperationException($"'{subject.SceneObject.Name}' is not in a world yet: add it to a scene before tweening it");
        return world.Tweens;
    }
}
