namespace Engine.UI;

/// <summary>Space kept free inside a label's rectangle on each side, in canvas units.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public static readonly Margins None = default;

    public static Margins All(float value) => new(value, value, value, value);
}
