using Engine;

namespace Game.Screens;

/// <summary>How a round's display with a clock card and a progress card looks: the cards' dark and the bar's fill, the
/// clock's first text and the cards' widths and places, the bar's caption, and the hint with its size, width and
/// shadow. Each mini-game with such a display keeps one in its tuning type.</summary>
public sealed record ClockProgressLook(
    Color Ink, Color Fill,
    string Clock, float ClockWidth, float ClockX,
    string Caption, float ProgressWidth, float ProgressX,
    string Hint, float HintSize, float HintWidth, Color HintShadow);
