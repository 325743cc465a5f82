using System.Collections;

namespace Engine;

/// <summary>Handle of a running resumable routine.</summary>
public sealed class Routine : IAwaitable
{
    // The routine's own body is the common case; routines it waits on stack up under it only when there are any, so
    // starting a routine costs one small object.
    private IEnumerator? _top;
    private List<IEnumerator>? _below;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal IAwaitable? Awaited;
    /// <summary>The frame it last ran on: a routine never runs twice in one frame.</summary>
    internal long StepFrame = -1;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>The innermost routine running, or null once all have finished.</summary>
    internal IEnumerator? Top => _top;

    internal void Push(IEnumerator nested)
    {
        (_below ??= new List<IEnumerator>(2)).Add(_top!);
        _top = nested;
    }

    /// <summary>Drops the finished innermost routine; false when it was the last.</summary>
    internal bool Pop()
    {
        if (_below is null || _below.Count == 0)
        {
            _top = null;
            return false;
        }
        _top = _below[^1];
        _below.RemoveAt(_below.Count - 1);
        return true;
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IAwaitable.IsCompleted => !IsRunning;

    public void Stop()
    {
        IsRunning = false;
        _top = null;
        _below?.Clear();
        Awaited = null;
    }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Awaitable }
}
