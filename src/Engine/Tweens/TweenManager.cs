namespace Engine;

/// <summary>Runs the world's tweens once per frame, after the routines and delayed calls (<see cref="World.Tweens"/>).
/// A tween started during a frame first moves on the next frame's update; finished tweens go back to a pool,
/// so running tweens allocate nothing per frame.</summary>
public sealed partial class TweenManager
{
    private const double TimeEpsilon = 1e-6;

    private readonly World _world;
    private readonly List<TweenState> _tweens = new();
    private readonly Stack<TweenState> _pool = new();

    internal TweenManager(World world) => _world = world;

    /// <summary>Tweens started and not yet finished or killed.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>True when some running tween has exactly this target.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Alive && ReferenceEquals(_tweens[i].Target, target)) return true;
        return false;
    }

    /// <summary>Kills every running tween whose target is exactly <paramref name="target"/>; with
    /// <paramref name="complete"/> each first jumps to its end and runs its completion. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var state = _tweens[i];
            if (!state.Alive || !ReferenceEquals(state.Target, target)) continue;
            killed++;
            Kill(state, complete);
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            if (!_tweens[i].Alive) continue;
            killed++;
            Kill(_tweens[i], complete);
        }
        return killed;
    }

    public void Kill(Tween tween, bool complete = false) => tween.Kill(complete);

    internal void Kill(TweenState state, bool complete)
    {
        if (!state.Alive) return;
        if (complete) Finish(state);
        else MarkDead(state);
    }

    /// <summary>Makes idle tweens (and room for them to run) until <paramref name="count"/> can start at once without
    /// allocating: for a burst in play (a plate breaking into pieces), called while the scene loads.</summary>
    public void Reserve(int count)
    {
        while (_pool.Count < count) _pool.Push(new TweenState(this));
        if (_tweens.Capacity < _tweens.Count + count) _tweens.Capacity = _tweens.Count + count;
    }

    internal TweenState Create(TweenKind kind, float duration, object? subject = null, Component? subjectComponent = null)
    {
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        state.Begin(kind, duration, _world.Clock.FrameCount, _world.Clock.TimeAsDouble);
        state.Subject = subject;
        state.SubjectComponent = subjectComponent;
        state.SetTarget(subject);
        _tweens.Add(state);
        ActiveCount++;
        return state;
    }

    internal void SetRealTime(TweenState state, bool realTime)
    {
        if (state.RealTime == realTime) return;
        double elapsed = Now(state) - state.StartTime;
        state.RealTime = realTime;
        state.StartTime = Now(state) - elapsed;
    }

    /// <summary>Sets the start value now (a tween from a stated value rather than from the current one).</summary>
    internal void SetFrom(TweenState state, System.Numerics.Vector4 value)
    {
        state.From = value;
        state.HasFrom = true;
        try
        {
            state.WriteMasked(value);
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{state.Describe()} failed to set its start value and was stopped: {ex}");
            MarkDead(state);
        }
    }

    internal void Update()
    {
        var clock = _world.Clock;
        long frame = clock.FrameCount;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var state = _tweens[i];
            if (state.Alive && state.CreatedFrame != frame) Step(state);
        }
        RecycleFinished();
    }

    private void Step(TweenState state)
    {
        if (state.IsTargetDestroyed)
        {
            MarkDead(state);
            return;
        }

        double played = Now(state) - state.StartTime - state.Delay;
        if (played < -TimeEpsilon) return;
        if (played < 0) played = 0;
        if (!state.Started && !TryStart(state)) return;

        float eased = state.EasedProgress(played, out bool finished);
        if (finished)
        {
            Finish(state);
            return;
        }
        // Nothing moved (time scale 0 for a game-time tween): no step, no update callback.
        if (played == state.LastPlayed) return;
        state.LastPlayed = played;
        if (!TryApply(state, eased)) return;
        Invoke(state, state.Updated, "OnUpdate");
    }

    /// <summary>Jumps to the final value, then runs the update and the completion callbacks once.</summary>
    private void Finish(TweenState state)
    {
        if (!state.Started && !TryStart(state)) return;
        var updated = state.Updated;
        var completed = state.Completed;
        float final = state.FinalProgress;
        MarkDead(state);
        if (!TryApply(state, final)) return;
        Invoke(state, updated, "OnUpdate");
        Invoke(state, completed, "OnComplete");
    }

    private bool TryApply(TweenState state, float eased)
    {
        try
        {
            state.Apply(eased);
            return true;
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{state.Describe()} failed to apply and was stopped: {ex}");
            MarkDead(state);
            return false;
        }
    }

    private bool TryStart(TweenState state)
    {
        try
        {
            state.CaptureStart(_world.Random);
            return true;
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{state.Describe()} failed to start and was stopped: {ex}");
            MarkDead(state);
            return false;
        }
    }

    private void Invoke(TweenState state, Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{what} of {state.Describe()} failed: {ex}");
        }
    }

    private double Now(TweenState state) => state.RealTime ? _world.Clock.UnscaledTimeAsDouble : _world.Clock.TimeAsDouble;

    private void MarkDead(TweenState state)
    {
        if (!state.Alive) return;
        state.Alive = false;
        state.Version++;
        ActiveCount--;
    }

    // Stable compaction in place: the survivors keep their order (and so their completion order).
    private void RecycleFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var state = _tweens[i];
            if (state.Alive)
            {
                _tweens[kept++] = state;
                continue;
            }
            state.Reset();
            _pool.Push(state);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
