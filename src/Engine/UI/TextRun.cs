namespace Engine.UI;

/// <summary>A stretch of a label's plain text with one style. <see cref="Color"/> null: the label's colour.
/// The size is <see cref="AbsoluteSize"/> when it is above 0, else the label's size times <see cref="SizeScale"/>.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, float AbsoluteSize = 0f, float SizeScale = 1f)
{
    public float ResolveSize(float labelSize) => AbsoluteSize > 0f ? AbsoluteSize : labelSize * SizeScale;
}
