namespace Engine;

/// <summary>Which keys and pad buttons drive an action, the action named by the key the reader asks for.</summary>
public interface IKeyBindings
{
    IReadOnlyList<Key> KeysOf(Key action);

    IReadOnlyList<PadButton> PadButtonsOf(Key action);
}
