using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Options;

/// <summary>A line of the CONTROLS page: an action's caption, its keys on one button and its pad buttons on another;
/// pressing either waits for the new key or button.</summary>
public sealed class BindingLine : Behaviour
{
    private readonly StringBuilder _text = new();

    internal Label _caption = null!;
    internal Button _keys = null!;
    internal Label _keysText = null!;
    internal Button _pads = null!;
    internal Label _padsText = null!;

    public ActionBinding? Binding { get; private set; }
    public Button KeysButton => _keys;
    public Button PadsButton => _pads;
    public string KeysText => _keysText.Text;
    public string PadsText => _padsText.Text;

    public void Bind(ActionBinding? binding)
    {
        Binding = binding;
        SceneObject.SetActive(binding is not null);
        Refresh(waitingForKey: false, waitingForPad: false);
    }

    public void Refresh(bool waitingForKey, bool waitingForPad)
    {
        if (Binding is null) return;
        _caption.Text = Binding.Action.Caption;
        _keysText.Text = waitingForKey ? "PRESS A KEY" : KeyNames.Append(_text.Clear(), Binding.Keys).ToString();
        _padsText.Text = waitingForPad ? "PRESS A BUTTON" : KeyNames.Append(_text.Clear(), Binding.Pads).ToString();
    }
}
