/*
 * Runs actions after a delay in game time, once or repeatedly. Schedule and ScheduleByName put a
 * DelayedCall into one shared list, the latter after binding a method name to a delegate by
 * reflection. Update runs the calls that are due, then drops those no longer pending. Cancelling
 * only clears IsPending, so the list shrinks in Update alone.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls delegates or methods by name after a delay of game time; due calls run after the routines, never on the frame they were scheduled.</summary>
public sealed class DelayedCallScheduler
{
    private const double TimeEpsilon = 1e-6;
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Clock _clock;
    private readonly Engine.Logging.Log _log;
    private readonly List<DelayedCall> _calls = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = new();

    internal DelayedCallScheduler(Clock clock, Engine.Logging.Log log)
    {
        _clock = clock;
        _log = log;
    }

    public DelayedCall Schedule(Behaviour? owner, Action action, float delay, float interval)
    {
        var call = new DelayedCall(owner, action, null, _clock.TimeAsDouble + Math.Max(0f, delay), interval, _clock.FrameCount);
        _calls.Add(call);
        return call;
    }

    public DelayedCall ScheduleByName(Behaviour owner, string methodName, float delay, float interval)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            _log.Warning($"{owner.GetType().Name} has no parameterless method '{methodName}' to call later");
            // This handle is already not pending and never enters the list, so the caller gets an
            // object and Update never meets it.
            return new DelayedCall(owner, static () => { }, methodName, 0, 0, _clock.FrameCount) { IsPending = false };
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        var call = new DelayedCall(owner, action, methodName, _clock.TimeAsDouble + Math.Max(0f, delay), interval, _clock.FrameCount);
        _calls.Add(call);
        return call;
    }

    public void CancelByName(Behaviour owner, string methodName)
    {
        // Marks instead of removing, because an action may cancel calls while Update walks this
        // list by index.
        foreach (var call in _calls)
            if (call.Owner == owner && call.MethodName == methodName) call.IsPending = false;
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
        return false;
    }

    internal void Update()
    {
        // Calls scheduled by an action land beyond this count and wait for a later update.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (!call.IsPending || call.CreatedFrame == _clock.FrameCount || _clock.TimeAsDouble < call.DueTime - TimeEpsilon) continue;
            // Settled before the action runs, so a repeating call that throws stays scheduled. The
            // next time builds on the last due time: due at 1.0 with interval 0.5 and run at 1.2,
            // it is next due at 1.5, not 1.7.
            if (call.Interval > 0f) call.DueTime += call.Interval;
            else call.IsPending = false;
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                _log.Error($"delayed call {call.MethodName ?? "action"} of {call.Owner?.GetType().Name ?? "world"} failed: {ex}");
            }
        }
        _calls.RemoveAll(static c => !c.IsPending);
    }

    private MethodInfo? FindMethod(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        // Reflection on a derived type does not return private methods of its bases, so each level
        // is searched separately, most derived first.
        for (var t = type; t is not null && found is null; t = t.BaseType)
            found = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (found is not null && found.ReturnType != typeof(void)) found = null;
        _methods[(type, name)] = found;
        return found;
    }
}
