namespace Engine;

/// <summary>How a path tween that orients to its path turns the object.</summary>
public enum PathMode
{
    /// <summary>Forward follows the full 3D direction of travel.</summary>
    Full3D,
    /// <summary>Forward follows the horizontal direction of travel only (the object stays upright).</summary>
    TopDown2D,
}
