using Engine;
using Game.Flow;

namespace Game.MiniGames;

/// <summary>One player of a round played together: their name, their device's keys (already the keys a round reads),
/// their hat of the skin table and their colour.</summary>
public sealed record HeadToHeadSeat(string Name, IPlayKeys Keys, int Hat, Color Colour);
