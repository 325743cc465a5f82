namespace Engine.UI;

/// <summary>The game's items for the pause menu, registered as a service before the menu is built; without them the
/// menu offers the engine's master mute.</summary>
public sealed class PauseMenuToggles
{
    private readonly List<PauseMenuToggle> _items = new();

    public IReadOnlyList<PauseMenuToggle> Items => _items;

    /// <summary>Asked when Esc would open the menu: true while the game's screen on top has its own buttons to leave
    /// by, so Esc leaves it alone.</summary>
    public Func<bool>? KeepClosed { get; set; }

    public PauseMenuToggles Add(string caption, Func<bool> isOn, Action flip)
    {
        _items.Add(new PauseMenuToggle(caption, isOn, flip));
        return this;
    }

    /// <summary>An item that does something rather than switching (opens the game's options).</summary>
    public PauseMenuToggles AddAction(string caption, Action act)
    {
        _items.Add(new PauseMenuToggle(caption, null, act));
        return this;
    }
}
