using Engine;

namespace Game.Party;

/// <summary>A player's colour and the shape that goes with it, so two players never depend on telling hues apart.</summary>
public sealed record PartyColour(string Name, Color Colour, string Shape);
