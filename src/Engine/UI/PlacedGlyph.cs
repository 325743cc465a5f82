namespace Engine.UI;

/// <summary>One character placed by a <see cref="TextLayout"/>: X from the left of the text box, Y from its top
/// (downward) to the top of the glyph's em box, the size it is drawn at, and its style.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Y, float Size, bool Bold, Color? Color);
