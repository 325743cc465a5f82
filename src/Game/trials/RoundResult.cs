namespace Game.Trials;

/// <summary>A finished round as the records count it: won or lost, the figure of the mini-game's metric (null when it
/// could not be read), whether it was a practice round and whether an assist was on.</summary>
public readonly record struct RoundResult(bool Won, float? Figure, bool Practice, bool Assisted);
