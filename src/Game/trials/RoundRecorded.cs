using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>What the last finished round did to the records: for the result screens' "NEW BEST".</summary>
public sealed record RoundRecorded(IMiniGame Game, RoundResult Result, bool NewBest);
