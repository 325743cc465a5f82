using System.Numerics;

namespace Engine;

/// <summary>One pooled tween: its timeline, callbacks, target and what it animates. Handles (<see cref="Tween"/>)
/// remember the <see cref="Version"/> they were given, so a handle kept past its tween's end cannot touch the
/// tween that reuses this object.</summary>
internal sealed partial class TweenState
{
    private const double TimeEpsilon = 1e-6;

    internal TweenState(TweenManager manager) => Manager = manager;

    internal TweenManager Manager { get; }
    internal int Version;
    internal bool Alive;
    internal long CreatedFrame;
    internal TweenKind Kind;

    // Timeline. StartTime is on the game clock or, for real-time tweens, the unscaled clock.
    internal float Duration;
    internal float Delay;
    /// <summary>Number of loops, or -1 for endless.</summary>
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = Easing.Default;
    internal bool RealTime;
    internal double StartTime;
    /// <summary>True once the delay is over and the start values are taken.</summary>
    internal bool Started;
    internal double LastPlayed = double.NaN;

    internal Action? Completed;
    internal Action? Updated;

    // Life: the tween stops when the animated component or the target dies.
    internal object? Target;
    private Component? _targetComponent;
    private SceneObject? _targetObject;
    internal Component? SubjectComponent;
    /// <summary>What the tween writes to: a transform, a UI element, a material; null for value tweens and timers.</summary>
    internal object? Subject;

    internal bool IsEndless => Loops < 0;

    internal bool IsTargetDestroyed =>
        (SubjectComponent is not null && SubjectComponent.IsDestroyed)
        || (_targetComponent is not null && _targetComponent.IsDestroyed)
        || (_targetObject is not null && _targetObject.IsDestroyed);

    internal void SetTarget(object? target)
    {
        Target = target;
        _targetComponent = target as Component;
        _targetObject = target as SceneObject;
    }

    internal void Begin(TweenKind kind, float duration, long frame, double now)
    {
        Alive = true;
        Kind = kind;
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        CreatedFrame = frame;
        StartTime = now;
    }

    /// <summary>Eased progress of the current loop for <paramref name="played"/> seconds after the delay.</summary>
    internal float EasedProgress(double played, out bool finished)
    {
        finished = Duration <= 0f || (!IsEndless && played >= (double)Duration * Loops - TimeEpsilon);
        if (finished) return FinalProgress;
        long loop = (long)Math.Floor(played / Duration);
        float fraction = (float)((played - (double)loop * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        return Easing.Evaluate(Ease, fraction);
    }

    /// <summary>Where the tween rests after its last loop: the start for an even number of yoyo loops, else the end.</summary>
    internal float FinalProgress => LoopType == LoopType.Yoyo && !IsEndless && (Loops & 1) == 0 ? 0f : 1f;

    /// <summary>Takes the start values, once, when the delay is over (or when completed early).</summary>
    internal void CaptureStart(RandomSource random)
    {
        switch (Kind)
        {
            case TweenKind.Value: CaptureValue(); break;
            case TweenKind.Rotation: CaptureRotation(); break;
            case TweenKind.LookAt: CaptureLookAt(); break;
            case TweenKind.Jump: From = new Vector4(SubjectTransform.Position, 0f); break;
            case TweenKind.Path: BuildPath(); break;
            case TweenKind.ShakePosition:
            case TweenKind.ShakeRotation: CaptureShake(random); break;
            case TweenKind.PunchScale: From = new Vector4(SubjectTransform.LocalScale, 0f); break;
        }
        Started = true;
    }

    internal void Apply(float eased)
    {
        switch (Kind)
        {
            case TweenKind.Value: ApplyValue(eased); break;
            case TweenKind.Rotation:
            case TweenKind.LookAt: ApplyRotation(eased); break;
            case TweenKind.Jump: ApplyJump(eased); break;
            case TweenKind.Path: ApplyPath(eased); break;
            case TweenKind.ShakePosition:
            case TweenKind.ShakeRotation: ApplyShake(eased); break;
            case TweenKind.PunchScale: ApplyPunch(eased); break;
        }
    }

    private Transform SubjectTransform => (Transform)Subject!;

    /// <summary>Clears everything a finished tween held so the pool keeps no objects alive.</summary>
    internal void Reset()
    {
        Alive = false;
        Kind = TweenKind.Timer;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Easing.Default;
        RealTime = false;
        Started = false;
        LastPlayed = double.NaN;
        Completed = null;
        Updated = null;
        SetTarget(null);
        SubjectComponent = null;
        Subject = null;
        ResetValue();
        ResetMotion();
        ResetShake();
    }

    /// <summary>A short description for log lines.</summary>
    internal string Describe()
    {
        string what = Kind == TweenKind.Value ? Property.ToString() : Kind.ToString();
        return SubjectComponent is null ? $"{what} tween" : $"{what} tween of '{SubjectComponent.SceneObject.Name}'";
    }
}
