namespace Engine.UI;

/// <summary>An on/off item the game adds to the pause menu: its caption, how to read it and how to flip it, so the
/// menu shows the game's own setting rather than a copy that could disagree with it. Without a reading it is a plain
/// action (a screen to open) and shows its caption alone.</summary>
public sealed class PauseMenuToggle(string caption, Func<bool>? isOn, Action flip)
{
    public string Caption { get; } = caption;
    public bool IsAction => isOn is null;
    public bool IsOn => isOn?.Invoke() ?? false;
    public void Flip() => flip();
}
