using Engine;

/// <summary>Moves its object to the first place among its siblings at its start (on the interface: drawn behind them).</summary>
public sealed class SetToFirstSibling : Behaviour
{
    protected override void OnStart() => Transform.SetAsFirstSibling();
}
