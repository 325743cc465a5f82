namespace Game.Trials;

/// <summary>A best figure and where it was made: in a practice round or a round of the day.</summary>
public readonly record struct RecordBest(float Figure, bool Practice);
