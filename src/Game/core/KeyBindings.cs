using System.Text;
using Engine;

namespace Game.Core;

/// <summary>The player's bindings: for the menus and for each mini-game, which keys and pad buttons drive each
/// action. Read once from the lasting preferences (<c>controls.CONTEXT.ACTION.keys</c> and <c>.pad</c>, names joined
/// by commas), written at once on every change. A stored value that does not read (an unknown name, no key, a fixed
/// key, a key another action of the context holds) counts as the action's default, with one log line.</summary>
public sealed class KeyBindings
{
    public const string KeyPrefix = "controls.";

    private readonly World _world;
    private readonly BindingSet[] _sets;
    private readonly StringBuilder _text = new();

    public KeyBindings(World world, IReadOnlyList<BindingContext> contexts)
    {
        _world = world;
        _sets = new BindingSet[contexts.Count];
        for (int i = 0; i < _sets.Length; i++)
        {
            _sets[i] = new BindingSet(contexts[i]);
            Load(_sets[i]);
        }
        Menus = Find(MenuActions.ContextId) ?? BindingSet.Unbound;
        Round = BindingSet.Unbound;
    }

    /// <summary>The registered bindings of <paramref name="world"/>, or null when the game installed none.</summary>
    public static KeyBindings? Of(World world) => world.Services.Get<KeyBindings>();

    /// <summary>Counts the changes, so a text built from the bindings is rebuilt only after one.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<BindingSet> Sets => _sets;

    public BindingSet Menus { get; }

    /// <summary>The bindings of the mini-game whose scene was built last.</summary>
    public BindingSet Round { get; private set; }

    public BindingSet? Find(string contextId)
    {
        foreach (var set in _sets)
            if (set.Context.Id == contextId) return set;
        return null;
    }

    public void EnterRound(string gameKey) => Round = Find(gameKey) ?? BindingSet.Unbound;

    /// <summary>The key that shows the controls help everywhere.</summary>
    public const Key HelpKey = Key.F1;

    /// <summary>Esc, F1 and F11 belong to the pause menu, the controls help and the window.</summary>
    public static bool IsFixed(Key key) => key is Key.None or SystemKeys.Pause or HelpKey or SystemKeys.Fullscreen;

    /// <summary>Start pauses and Back shows the controls help on every pad.</summary>
    public static bool IsFixed(PadButton button) => button is PadButton.Start or PadButton.Back;

    /// <summary>Makes <paramref name="key"/> the one key of <paramref name="binding"/>. When another action of the
    /// context held it, that action takes the keys this one had instead, and is returned.</summary>
    public ActionBinding? Rebind(BindingSet set, ActionBinding binding, Key key)
    {
        if (IsFixed(key)) throw new ArgumentException($"{key} cannot be rebound", nameof(key));
        var other = set.Holding(key, binding);
        Take(binding.KeyList, other?.KeyList, key);
        if (other is not null) Store(set, other);
        Store(set, binding);
        Announce(set, binding, key.ToString(), other);
        return other;
    }

    /// <summary>Makes <paramref name="button"/> the one pad button of <paramref name="binding"/>, swapping as
    /// <see cref="Rebind(BindingSet, ActionBinding, Key)"/> does.</summary>
    public ActionBinding? Rebind(BindingSet set, ActionBinding binding, PadButton button)
    {
        if (IsFixed(button)) throw new ArgumentException($"{button} cannot be rebound", nameof(button));
        var other = set.Holding(button, binding);
        Take(binding.PadList, other?.PadList, button);
        if (other is not null) Store(set, other);
        Store(set, binding);
        Announce(set, binding, "pad " + button, other);
        return other;
    }

    /// <summary>Makes <paramref name="value"/> the one entry of <paramref name="mine"/>; the list that held it gives
    /// it up and takes the entries <paramref name="mine"/> had.</summary>
    private static void Take<T>(List<T> mine, List<T>? holder, T value)
    {
        if (holder is not null)
        {
            holder.Remove(value);
            foreach (var old in mine)
                if (!holder.Contains(old)) holder.Add(old);
        }
        mine.Clear();
        mine.Add(value);
    }

    /// <summary>Every action of every context back to its default keys and pad buttons.</summary>
    public void ResetAll()
    {
        var store = _world.LastingPreferences;
        store.BeginBatch();
        try
        {
            foreach (var set in _sets)
            {
                foreach (var binding in set.Bindings)
                {
                    binding.Restore();
                    store.DeleteKey(KeysKey(set, binding));
                    store.DeleteKey(PadKey(set, binding));
                }
            }
        }
        finally
        {
            store.EndBatch();
        }
        _world.Log.Info("Controls: every binding is back to its default");
        Version++;
    }

    public static string KeysKey(BindingSet set, ActionBinding binding) => KeyPrefix + set.Context.Id + "." + binding.Action.Id + ".keys";

    public static string PadKey(BindingSet set, ActionBinding binding) => KeyPrefix + set.Context.Id + "." + binding.Action.Id + ".pad";

    private void Announce(BindingSet set, ActionBinding binding, string input, ActionBinding? other)
    {
        _world.Log.Info(other is null
            ? $"Controls: {set.Context.Id} '{binding.Action.Caption}' is now {input}"
            : $"Controls: {set.Context.Id} '{binding.Action.Caption}' is now {input}, taken from '{other.Action.Caption}'");
        Version++;
    }

    private void Store(BindingSet set, ActionBinding binding)
    {
        var store = _world.LastingPreferences;
        if (binding.IsDefault)
        {
            store.DeleteKey(KeysKey(set, binding));
            store.DeleteKey(PadKey(set, binding));
            return;
        }
        store.SetString(KeysKey(set, binding), Join(binding.KeyList));
        store.SetString(PadKey(set, binding), Join(binding.PadList));
    }

    private string Join<T>(List<T> items) where T : struct, Enum
    {
        _text.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) _text.Append(',');
            _text.Append(items[i].ToString());
        }
        return _text.ToString();
    }

    /// <summary>Reads every stored binding of the context, then puts back to its default any that shares a key or a
    /// pad button with another action (the store was written whole, so that only comes of a damaged file).</summary>
    private void Load(BindingSet set)
    {
        var store = _world.LastingPreferences;
        var loaded = new List<ActionBinding>();
        foreach (var binding in set.Bindings)
        {
            bool any = false;
            string keysKey = KeysKey(set, binding);
            if (store.HasKey(keysKey)) any |= Read(keysKey, store.GetString(keysKey, ""), binding.KeyList, IsFixed, allowEmpty: false, binding);
            string padKey = PadKey(set, binding);
            if (store.HasKey(padKey)) any |= Read(padKey, store.GetString(padKey, ""), binding.PadList, IsFixed, allowEmpty: true, binding);
            if (any) loaded.Add(binding);
        }
        foreach (var binding in loaded)
        {
            if (!SharesWithAnother(set, binding)) continue;
            _world.Log.Warning($"Binding '{KeysKey(set, binding)}' shares a key or pad button with another action of {set.Context.Id}; '{binding.Action.Caption}' keeps its default");
            binding.Restore();
        }
        foreach (var binding in set.Bindings)
        {
            if (!SharesWithAnother(set, binding)) continue;
            _world.Log.Warning($"The stored bindings of {set.Context.Id} clash; all of them keep their defaults");
            foreach (var each in set.Bindings) each.Restore();
            return;
        }
    }

    private static bool SharesWithAnother(BindingSet set, ActionBinding binding)
    {
        foreach (var key in binding.KeyList)
            if (set.Holding(key, binding) is not null) return true;
        foreach (var button in binding.PadList)
            if (set.Holding(button, binding) is not null) return true;
        return false;
    }

    /// <summary>Fills <paramref name="into"/> from the stored names; true when they read, else it keeps the default
    /// and says so.</summary>
    private bool Read<T>(string prefKey, string stored, List<T> into, Func<T, bool> isFixed, bool allowEmpty, ActionBinding binding) where T : struct, Enum
    {
        var items = new List<T>(2);
        foreach (string name in stored.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!char.IsLetter(name[0]) || !Enum.TryParse(name, ignoreCase: false, out T item) || !Enum.IsDefined(item) || isFixed(item) || items.Contains(item))
            {
                Fallback(prefKey, stored, binding);
                return false;
            }
            items.Add(item);
        }
        if (items.Count == 0 && !allowEmpty)
        {
            Fallback(prefKey, stored, binding);
            return false;
        }
        into.Clear();
        into.AddRange(items);
        return true;
    }

    private void Fallback(string prefKey, string stored, ActionBinding binding)
        => _world.Log.Warning($"Binding '{prefKey}' holds '{stored}', which does not name keys it may take; '{binding.Action.Caption}' keeps its default");
}
