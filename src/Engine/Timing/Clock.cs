namespace Engine;

/// <summary>The world's time. Handed to every behaviour; hosts advance it, nothing reads the wall clock for game rules.</summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private readonly List<object> _holds = new();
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

    /// <summary>The game's own speed of scaled time; 0 pauses physics, game-time routines and tweens while real-time
    /// waits go on. Pauses that come and go (a menu, an advert, a lost focus) use <see cref="Hold"/> instead, so they
    /// compose with it and with each other.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The scale time runs at this frame: 0 while anything holds the clock, else <see cref="TimeScale"/>.</summary>
    public float EffectiveTimeScale => _holds.Count > 0 ? 0f : _timeScale;

    /// <summary>True while at least one holder keeps scaled time still.</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>The clock was held when this frame began, so the frame's scaled time is 0 even if the hold ended
    /// during it (a menu closed by a click); a hold that begins during the frame counts from the next one.</summary>
    public bool HeldThisFrame { get; private set; }

    /// <summary>Stops scaled time until <paramref name="holder"/> releases it; holding twice is one hold.</summary>
    public void Hold(object holder)
    {
        if (!_holds.Contains(holder)) _holds.Add(holder);
    }

    /// <summary>Ends <paramref name="holder"/>'s hold; time runs again once the last hold is released.</summary>
    public void Release(object holder)
    {
        if (_holds.Remove(holder) && _holds.Count == 0) LastReleasedFrame = FrameCount;
    }

    /// <summary>The frame in which the last hold was released (0 if the clock was never held): what was pressed
    /// while time stood belongs to the menu or the advert that held it.</summary>
    public long LastReleasedFrame { get; private set; }

    /// <summary>Calendar time, for records that outlive a run (dates of first play and the like).</summary>
#pragma warning disable RS0030 // the one place the wall clock enters the game
    public Func<DateTime> NowProvider { get; set; } = () => DateTime.Now;
#pragma warning restore RS0030
    public DateTime Now => NowProvider();

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        _unscaledDeltaTime = realDelta;
        HeldThisFrame = _holds.Count > 0;
        _deltaTime = realDelta * EffectiveTimeScale;
        _unscaledTime += realDelta;
        _time += _deltaTime;
        FrameCount++;
    }
}
