namespace Game.Core;

/// <summary>The assists a round can be played with; a round that used any keeps its best apart.</summary>
[Flags]
public enum Assist
{
    None = 0,
    /// <summary>The round's world ran below full speed.</summary>
    GameSpeed = 1,
    /// <summary>A held action went on with one press and off with the next.</summary>
    Toggle = 2,
    /// <summary>Holding pulled at the steady rate of five taps a second.</summary>
    HoldToPull = 4,
}
