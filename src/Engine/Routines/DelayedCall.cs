namespace Engine;

/// <summary>Handle of a call scheduled for later, once or repeating.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour? owner, Action? action, Action<Behaviour>? namedCall, string? methodName, double dueTime, float interval, long createdFrame)
    {
        Owner = owner;
        Action = action;
        NamedCall = namedCall;
        MethodName = methodName;
        DueTime = dueTime;
        Interval = interval;
        CreatedFrame = createdFrame;
    }

    public Behaviour? Owner { get; }
    public string? MethodName { get; }
    internal Action? Action { get; }
    /// <summary>A call found by name; it takes the owner, so scheduling it again makes no new delegate.</summary>
    internal Action<Behaviour>? NamedCall { get; }
    /// <summary>
    /// Can be changed after construction, unlike the interval and the creation frame.
    /// </summary>
    internal double DueTime;
    internal float Interval { get; }
    internal long CreatedFrame { get; }
    public bool IsPending { get; internal set; } = true;

    /// <summary>
    /// Only clears the flag, so cancelling twice is harmless.
    /// </summary>
    public void Cancel() => IsPending = false;
}
