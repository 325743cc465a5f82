namespace Engine;

/// <summary>Where a value tween reads its start and writes its progress.</summary>
internal enum TweenProperty
{
    None,
    Position,
    LocalPosition,
    LocalScale,
    Float,
    Int,
    Vector2,
    Vector3,
    Color,
}
