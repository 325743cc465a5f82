using Engine;
using Engine.UI;

namespace Game.Options;

/// <summary>A row slot of the OPTIONS screen: the caption, the value between a back and an on button. A page binds
/// its items to the slots it needs and hides the rest.</summary>
public sealed class OptionRow : Behaviour
{
    internal Label _caption = null!;
    internal Label _value = null!;
    internal Button _back = null!;
    internal Button _on = null!;

    public OptionItem? Item { get; private set; }
    public Button BackButton => _back;
    public Button OnButton => _on;
    public string ValueText => _value.Text;

    public void Bind(OptionItem? item)
    {
        Item = item;
        SceneObject.SetActive(item is not null);
        if (item is null) return;
        _caption.Text = item.Caption;
        Refresh();
    }

    public void Refresh()
    {
        if (Item is not null) _value.Text = Item.ValueText(World);
    }

    /// <summary>A click, Enter or the pad's A on either button.</summary>
    public void Step(int direction)
    {
        if (Item is null) return;
        Item.Step(World, direction);
        Refresh();
        Game.Services.ClickSound.Play();
    }
}
