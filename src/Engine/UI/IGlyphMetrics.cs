namespace Engine.UI;

/// <summary>How wide glyphs are, for laying text out; all values are fractions of the font size.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint, bool bold);
    /// <summary>From the top of a line's box to its baseline.</summary>
    float Ascent { get; }
    /// <summary>From one baseline to the next.</summary>
    float LineHeight { get; }
}
