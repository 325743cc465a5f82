namespace Engine;

/// <summary>The world's time. Handed to every behaviour; hosts advance it, nothing reads the wall clock for game rules.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    private double _time;
    private double _unscaledTime;
    private float _deltaTime;
    private float _unscaledDeltaTime;

    /// <summary>Scaled seconds since the last frame; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _deltaTime;
    public float UnscaledDeltaTime => _unscaledDeltaTime;
    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)_time;
    public double TimeAsDouble => _time;
    public float UnscaledTime => (float)_unscaledTime;
    public double UnscaledTimeAsDouble => _unscaledTime;
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>The longest frame the simulation will take in one go; longer stalls are cut to it.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;
    public bool InPhysicsStep { get; internal set; }
    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 pauses scaled time (physics, game-time routines and tweens); real-time waits go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Calendar time, for records that outlive a run (dates of first play and the like).</summary>
    public Func<DateTime> NowProvider { get; set; } = () => DateTime.Now;
    public DateTime Now => NowProvider();

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        _unscaledDeltaTime = realDelta;
        _deltaTime = realDelta * _timeScale;
        _unscaledTime += realDelta;
        _time += _deltaTime;
        FrameCount++;
    }
}
