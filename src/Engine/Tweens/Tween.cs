using System.Numerics;

namespace Engine;

/// <summary>Handle of a running tween, returned by every tween verb; the setters chain
/// (<c>t.MoveTo(p, 1f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(Done)</c>).
/// A handle outlives its tween harmlessly: once the tween has finished or been killed, every call is a no-op,
/// even after the pool has reused it for another tween. The default value is a handle of no tween.
/// A routine can <c>yield return</c> it to wait until the tween completes or is killed.</summary>
public readonly struct Tween : IAwaitable
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    private TweenState? Live => _state is not null && _state.Version == _version ? _state : null;

    /// <summary>Started and not yet completed or killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and past its delay: its value is changing.</summary>
    public bool IsPlaying => Live is { Started: true };

    bool IAwaitable.IsCompleted => !IsActive;

    /// <summary>Seconds to wait before the first loop (the start value is taken when the wait ends).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } state) state.Delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } state) state.Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: endless). The completion runs after the last one.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } state)
        {
            state.Loops = count < 0 ? -1 : Math.Max(1, count);
            state.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs once after the last loop, or when the tween is killed with completion. Replaces any earlier one.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } state) state.Completed = action;
        return this;
    }

    /// <summary>Runs after every step that changed the value, the final one included.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } state) state.Updated = action;
        return this;
    }

    /// <summary>The object <see cref="TweenManager.Kill(object, bool)"/> finds this tween by (by default what it animates).
    /// A component or scene object target also ties the tween's life to it: it stops when the target is destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } state) state.SetTarget(target);
        return this;
    }

    /// <summary>Runs on real (unscaled) time, so it goes on while the time scale is 0.</summary>
    public Tween SetRealTime(bool useRealTime = true)
    {
        if (Live is { } state) state.Manager.SetRealTime(state, useRealTime);
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and sets it now.</summary>
    public Tween From(float value) => From(new Vector4(value), 1, nameof(Single));

    public Tween From(Vector2 value) => From(new Vector4(value, 0f, 0f), 2, nameof(Vector2));

    public Tween From(Vector3 value) => From(new Vector4(value, 0f), 3, nameof(Vector3));

    public Tween From(Color value) => From(TweenState.ToVector(value), 4, nameof(Color));

    private Tween From(Vector4 value, int dimensions, string typeName)
    {
        if (Live is not { } state) return this;
        if (state.Kind != TweenKind.Value || state.Dimensions != dimensions)
            throw new InvalidOperationException($"From({typeName}) does not fit a {state.Describe()}");
        state.Manager.SetFrom(state, value);
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } state) state.Manager.Kill(state, complete);
    }

    /// <summary>Jumps to the end (of the last loop) and runs the completion now.</summary>
    public void Complete() => Kill(complete: true);
}
