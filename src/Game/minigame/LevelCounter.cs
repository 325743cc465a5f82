namespace Game.MiniGames;

/// <summary>A mini-game's level table as practice sees it: the stored counter that picks the level, and how many
/// levels the table holds.</summary>
public sealed record LevelCounter(string Key, int Count);
