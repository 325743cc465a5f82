namespace Game1;

/// <summary>What a built-in runner has seen of the doll and when it means to stop or set off next: one for the day's
/// runner, one for each built-in player's runner of a race.</summary>
public sealed class RunnerWatch
{
    internal bool _wasLooking;
    internal bool _wasSinging;
    internal float _stopAt = -1f;
    internal float _goAt;
}
