namespace Engine;

/// <summary>Yield to wait this many seconds of real time (it runs while the time scale is 0). Reusable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
