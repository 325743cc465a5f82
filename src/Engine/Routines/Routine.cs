using System.Collections;

namespace Engine;

/// <summary>Handle of a running resumable routine.</summary>
public sealed class Routine : IAwaitable
{
    // The body, and the routines it waits on nested above it; the list is made only when a routine nests one.
    private IEnumerator? _body;
    private List<IEnumerator>? _nested;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal IAwaitable? Awaited;
    /// <summary>The frame it last ran on: a routine never runs twice in one frame.</summary>
    internal long StepFrame = -1;
    /// <summary>True while the scheduler's list holds it (a stopped routine stays there until the next update).</summary>
    internal bool Listed;

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IAwaitable.IsCompleted => !IsRunning;

    public void Stop()
    {
        IsRunning = false;
        _body = null;
        _nested?.Clear();
        Awaited = null;
    }

    /// <summary>Makes a used handle run a new body from its start.</summary>
    internal void Reuse(IEnumerator body)
    {
        Stop();
        _body = body;
        Wait = WaitKind.NextFrame;
        ResumeAt = 0;
        StepFrame = -1;
        IsRunning = true;
    }

    /// <summary>The innermost routine, the one to step; null once stopped.</summary>
    internal IEnumerator? Top => _nested is { Count: > 0 } ? _nested[^1] : _body;

    internal void Push(IEnumerator nested) => (_nested ??= new List<IEnumerator>(2)).Add(nested);

    /// <summary>Drops the innermost routine; false when it was the body, so nothing is left to run.</summary>
    internal bool Pop()
    {
        if (_nested is { Count: > 0 })
        {
            _nested.RemoveAt(_nested.Count - 1);
            return true;
        }
        _body = null;
        return false;
    }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Awaitable }
}
