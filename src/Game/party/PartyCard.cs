using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Party;

/// <summary>What the party's cards share (the turn card, the scoreboard, the podium): a canvas of their own over the
/// round, the run they belong to, and one press: the first player's action or leave key (or a click) that the card
/// takes acts, and it takes no other. Nothing is read while the clock is held.</summary>
public abstract class PartyCard : Behaviour
{
    public const int CanvasSortOrder = 1000;

    private PartyRun _run = null!;
    private bool _pressed;

    protected PartyRun Run => _run;

    /// <summary>The card's press is taken.</summary>
    protected bool IsPressed => _pressed;

    /// <summary>A canvas of its own holding <paramref name="card"/> of <paramref name="run"/>.</summary>
    protected static SceneObject NewCanvas(string name, PartyCard card, PartyRun run)
    {
        var canvas = UIObject.CreateCanvas(name, CanvasSortOrder);
        card._run = run;
        canvas.AddComponent(card);
        return canvas;
    }

    /// <summary>Takes the card's one press, with its click: false when it was taken already.</summary>
    protected bool Press()
    {
        if (_pressed) return false;
        _pressed = true;
        ClickSound.Play();
        return true;
    }

    protected override void OnFrame()
    {
        if (_pressed || World.Clock.IsHeld) return;
        var players = _run.Players;
        var input = World.Input;
        for (int i = 0; i < players.Count && !_pressed; i++)
        {
            if (players[i].Device.ActionDown(input)) OnAction(players[i]);
            else if (players[i].Device.LeaveDown(input)) OnLeave(players[i]);
        }
    }

    /// <summary><paramref name="player"/> pressed their action.</summary>
    protected abstract void OnAction(PartyPlayer player);

    /// <summary><paramref name="player"/> pressed their leave key.</summary>
    protected virtual void OnLeave(PartyPlayer player)
    {
    }
}
