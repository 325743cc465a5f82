using Engine;

namespace Game.Core;

/// <summary>One action a player can rebind: its name in the preference keys, its caption, the keys the game reads it
/// as (a round asks for these and gets whatever is bound), and the keys and pad buttons that drive it by default.</summary>
public sealed class BindableAction(string id, string caption, Key[] reads, PadButton[] pads)
{
    public string Id { get; } = id;
    public string Caption { get; } = caption;
    public IReadOnlyList<Key> Reads { get; } = reads;
    public IReadOnlyList<Key> DefaultKeys { get; } = reads;
    public IReadOnlyList<PadButton> DefaultPads { get; } = pads;
}
