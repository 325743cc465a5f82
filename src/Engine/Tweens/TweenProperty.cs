namespace Engine;

/// <summary>Where a value tween reads its start and writes its progress.</summary>
internal enum TweenProperty
{
    None,
    Position,
    LocalPosition,
    LocalScale,
    /// <summary>A rectangle transform's anchored position with its local Z.</summary>
    AnchoredPosition,
    /// <summary>The colour of an image, a label or any other graphic.</summary>
    GraphicColor,
    ImageFill,
    CanvasAlpha,
    /// <summary>A named colour of a material (its base colour by default).</summary>
    MaterialColor,
    Float,
    Int,
    Vector2,
    Vector3,
    Color,
}
