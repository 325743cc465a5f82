using Engine;

namespace Game.Flow;

/// <summary>A mini-game component that reads the round's input: the world's play view, looked up once.</summary>
public abstract class RoundBehaviour : Behaviour
{
    private PlayInput? _roundInput;

    /// <summary>What the round may read of the input: nothing paused, nothing the interface took.</summary>
    protected PlayInput RoundInput => _roundInput ??= PlayInput.For(World);
}
