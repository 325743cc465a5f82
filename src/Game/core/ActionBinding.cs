/*
 * Holds one action's current keys and pad buttons as copies of its defaults, which KeyBindings
 * edits in place and the public views expose read-only.
 */
using Engine;

namespace Game.Core;

/// <summary>What drives one action now: its keys and its pad buttons.</summary>
public sealed class ActionBinding(BindableAction action)
{
    public BindableAction Action { get; } = action;
    internal List<Key> KeyList { get; } = new(action.DefaultKeys);
    internal List<PadButton> PadList { get; } = new(action.DefaultPads);

    public IReadOnlyList<Key> Keys => KeyList;
    public IReadOnlyList<PadButton> Pads => PadList;

    /// <summary>
    /// Order counts: defaults A, D held as D, A give false, so KeyBindings stores them instead of
    /// deleting their preferences.
    /// </summary>
    public bool IsDefault => Same(KeyList, Action.DefaultKeys) && Same(PadList, Action.DefaultPads);

    internal void Restore()
    {
        // Refilled rather than replaced, so a list already handed out by Keys follows.
        KeyList.Clear();
        KeyList.AddRange(Action.DefaultKeys);
        PadList.Clear();
        PadList.AddRange(Action.DefaultPads);
    }

    private static bool Same<T>(List<T> list, IReadOnlyList<T> other)
    {
        if (list.Count != other.Count) return false;
        for (int i = 0; i < list.Count; i++)
            if (!EqualityComparer<T>.Default.Equals(list[i], other[i])) return false;
        return true;
    }
}
