using Engine;

namespace Game.Core;

/// <summary>Cues a player tells apart by colour in one place of a round, and what they are drawn over (a see-through
/// cue is seen blended with it).</summary>
public sealed record CueGroup(string Name, Color Backdrop, (string Name, CueColour Colour)[] Cues);
