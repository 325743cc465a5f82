namespace Engine;

/// <summary>Calls delegates, or methods by the names their behaviours registered (<see cref="NamedCalls"/>), after a delay of game time; due calls run after the routines, never on the frame they were scheduled.</summary>
public sealed class DelayedCallScheduler
{
    private const double TimeEpsilon = 1e-6;

    private readonly Clock _clock;
    private readonly Engine.Logging.Log _log;
    private readonly List<DelayedCall> _calls = new();

    internal DelayedCallScheduler(Clock clock, Engine.Logging.Log log)
    {
        _clock = clock;
        _log = log;
    }

    public DelayedCall Schedule(Behaviour? owner, Action action, float delay, float interval)
    {
        var call = new DelayedCall(owner, action, null, null, _clock.TimeAsDouble + Math.Max(0f, delay), interval, _clock.FrameCount);
        _calls.Add(call);
        return call;
    }

    public DelayedCall ScheduleByName(Behaviour owner, string methodName, float delay, float interval)
    {
        if (Resolve(owner, methodName, "call later") is not { } named)
        {
            return new DelayedCall(owner, null, null, methodName, 0, 0, _clock.FrameCount) { IsPending = false };
        }

        var call = new DelayedCall(owner, null, named, methodName, _clock.TimeAsDouble + Math.Max(0f, delay), interval, _clock.FrameCount);
        _calls.Add(call);
        return call;
    }

    public void CancelByName(Behaviour owner, string methodName)
    {
        bool found = false;
        foreach (var call in _calls)
        {
            if (call.Owner != owner || call.MethodName != methodName) continue;
            call.IsPending = false;
            found = true;
        }
        // Only a registered name is ever scheduled, so the name is looked up (and a wrong one reported) only on a miss.
        if (!found) Resolve(owner, methodName, "cancel");
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var call in _calls)
            if (call.Owner == owner) call.IsPending = false;
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var call in _calls)
            if (call.IsPending && call.Owner == owner && call.MethodName == methodName) return true;
        Resolve(owner, methodName, "check");
        return false;
    }

    internal void Update()
    {
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending || call.CreatedFrame == _clock.FrameCount || _clock.TimeAsDouble < call.DueTime - TimeEpsilon) continue;
            if (call.Interval > 0f) call.DueTime += call.Interval;
            else call.IsPending = false;
            try
            {
                if (call.NamedCall is not null) call.NamedCall(call.Owner!);
                else call.Action!();
            }
            catch (Exception ex)
            {
                _log.Error($"delayed call {call.MethodName ?? "action"} of {call.Owner?.GetType().Name ?? "world"} failed: {ex}");
            }
        }
        _calls.RemoveAll(static c => !c.IsPending);
    }

    // A name nothing registered is a mistake in the calling code: say so where it happens, in every build.
    private Action<Behaviour>? Resolve(Behaviour owner, string methodName, string what)
    {
        var named = NamedCalls.Find(owner.GetType(), methodName);
        if (named is null)
        {
            _log.Error($"{owner.GetType().Name} registered no call named '{methodName}' to {what} (NamedCalls.Register in its static constructor)");
        }

        return named;
    }
}
