using System.Numerics;

namespace Engine;

/// <summary>Shakes and punches: offsets around the value at the start, which they always return to at the end.</summary>
public static class ShakeTweens
{
    /// <summary>Shakes the local position within <paramref name="strength"/> per axis, about <paramref name="vibrato"/>
    /// swings per second, each turned by up to <paramref name="randomness"/> degrees from the way back (0: straight back and forth).</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, bool snapping = false)
        => Start(transform, TweenKind.ShakePosition, duration, strength, vibrato, randomness, fadeOut, snapping);

    /// <summary>Shakes the local rotation within <paramref name="strength"/> degrees per axis (see <see cref="ShakePosition"/>).</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true)
        => Start(transform, TweenKind.ShakeRotation, duration, strength, vibrato, randomness, fadeOut, snapping: false);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and lets it spring back in <paramref name="vibrato"/>
    /// shrinking swings; <paramref name="elasticity"/> (0 to 1) scales the swings back past the start.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(TweenKind.PunchScale, duration, transform, transform);
        state.Strength = punch;
        state.Vibrato = Math.Max(1, vibrato);
        state.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(state);
    }

    private static Tween Start(Transform transform, TweenKind kind, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, bool snapping)
    {
        var manager = TweenManager.Of(transform);
        if (manager is null) return default;
        var state = manager.Create(kind, duration, transform, transform);
        state.Strength = strength;
        state.Vibrato = Math.Max(1, vibrato);
        state.Randomness = randomness;
        state.FadeOut = fadeOut;
        state.Snapping = snapping;
        return new Tween(state);
    }
}
