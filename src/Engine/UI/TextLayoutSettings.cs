namespace Engine.UI;

/// <summary>What a <see cref="TextLayout"/> needs besides the text: the box (0 or less: unbounded) and the label's style.</summary>
public readonly record struct TextLayoutSettings(
    float BoxWidth,
    float BoxHeight,
    float FontSize,
    bool Bold,
    bool WordWrap = true,
    HorizontalAlignment Horizontal = HorizontalAlignment.Center,
    VerticalAlignment Vertical = VerticalAlignment.Middle,
    float LineSpacing = 1f,
    bool AutoSize = false,
    float MinFontSize = 12f);
