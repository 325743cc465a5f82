/*
 * Holds an action with its timing and owner, plus a pending flag that starts true and that Cancel
 * clears.
 */
namespace Engine;

/// <summary>Handle of a call scheduled for later, once or repeating.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour? owner, Action action, string? methodName, double dueTime, float interval, long createdFrame)
    {
        Owner = owner;
        Action = action;
        MethodName = methodName;
        DueTime = dueTime;
        Interval = interval;
        CreatedFrame = createdFrame;
    }

    public Behaviour? Owner { get; }
    public string? MethodName { get; }
    internal Action Action { get; }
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
