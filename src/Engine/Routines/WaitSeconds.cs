namespace Engine;

/// <summary>Yield to wait this many seconds of game time. Holds no state, so one instance can be yielded again and again.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
