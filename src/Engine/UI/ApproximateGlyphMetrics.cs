namespace Engine.UI;

/// <summary>Rough proportional widths for laying text out without a font (headless runs and tests).</summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public static readonly ApproximateGlyphMetrics Instance = new();

    public float Ascent => 0.8f;
    public float LineHeight => 1.2f;

    public float Advance(int codepoint, bool bold)
    {
        float width = codepoint switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.7f,
            >= '0' and <= '9' => 0.62f,
            _ => 0.58f,
        };
        return bold ? width * 1.08f : width;
    }
}
