namespace Engine.Animation;

/// <summary>A move from one state (or from any state when <see cref="From"/> is null) to another, when every condition holds
/// and, with an exit time, once the source state has played that far (normalised).</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, float? exitTime, float duration, bool canTransitionToSelf)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
        Duration = duration;
        CanTransitionToSelf = canTransitionToSelf;
    }

    public string? From { get; }
    public string To { get; }
    public AnimatorCondition[] Conditions { get; }
    public float? ExitTime { get; }
    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; }
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }
}
