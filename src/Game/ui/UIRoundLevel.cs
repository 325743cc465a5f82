using Engine;
using Engine.UI;

/// <summary>Shows the round and the day of the game scene that is starting, counted from 1.</summary>
public sealed class UIRoundLevel : Behaviour
{
    internal Label? _tmp;

    protected override void OnCreate() => _tmp = GetComponent<Label>();

    protected override void OnStart()
    {
        if (_tmp is null) return;
        _tmp.Text = "Round " + (Static.CurrentRound + 1) + "\tLevel " + (Static.CurrentLevel + 1);
    }
}
