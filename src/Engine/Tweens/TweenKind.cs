namespace Engine;

/// <summary>What a pooled tween does with its progress.</summary>
internal enum TweenKind
{
    /// <summary>Nothing but time: a delay with a completion.</summary>
    Timer,
    /// <summary>Interpolates a value of up to four components and writes it to a <see cref="TweenProperty"/>.</summary>
    Value,
    Rotation,
    LookAt,
    Jump,
    Path,
    ShakePosition,
    ShakeRotation,
    PunchScale,
}
