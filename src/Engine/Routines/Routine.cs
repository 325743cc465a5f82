using System.Collections;

namespace Engine;

/// <summary>Handle of a running resumable routine.</summary>
public sealed class Routine : IAwaitable
{
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Wait;
    internal double ResumeAt;
    internal IAwaitable? Awaited;
    /// <summary>The frame it last ran on: a routine never runs twice in one frame.</summary>
    internal long StepFrame = -1;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IAwaitable.IsCompleted => !IsRunning;

    public void Stop()
    {
        IsRunning = false;
        Stack.Clear();
        Awaited = null;
    }

    internal enum WaitKind { NextFrame, GameTime, RealTime, Awaitable }
}
