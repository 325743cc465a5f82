namespace Game.Party;

/// <summary>What one player did in a round: won or lost, and the figure of the mini-game's metric (null when there was
/// none, or the turn never finished).</summary>
public readonly record struct TurnScore(bool Won, float? Figure);
