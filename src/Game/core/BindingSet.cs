using Engine;

namespace Game.Core;

/// <summary>The bindings of one context, looked up by the key the game reads. A key no action of the context reads
/// is itself, with the pad buttons that press it by default.</summary>
public sealed class BindingSet : IKeyBindings
{
    private static readonly IReadOnlyList<Key>[] s_ownKey = OwnKeys();
    private static readonly IReadOnlyList<PadButton>[] s_defaultPads = DefaultPads();

    private readonly ActionBinding?[] _byRead = new ActionBinding?[InputFrame.KeyCount];
    private readonly ActionBinding[] _bindings;

    public BindingSet(BindingContext context)
    {
        Context = context;
        _bindings = new ActionBinding[context.Actions.Count];
        for (int i = 0; i < _bindings.Length; i++)
        {
            var binding = new ActionBinding(context.Actions[i]);
            _bindings[i] = binding;
            foreach (var read in binding.Action.Reads) _byRead[(int)read] = binding;
        }
    }

    /// <summary>Keys as they are, for a world with no bindings installed.</summary>
    public static BindingSet Unbound { get; } = new(new BindingContext("", "", []));

    public BindingContext Context { get; }

    public IReadOnlyList<ActionBinding> Bindings => _bindings;

    /// <summary>The binding of the action read as <paramref name="read"/>, or null when no action of this context reads it.</summary>
    public ActionBinding? Find(Key read) => _byRead[(int)read];

    public ActionBinding? Find(string actionId)
    {
        foreach (var binding in _bindings)
            if (binding.Action.Id == actionId) return binding;
        return null;
    }

    public IReadOnlyList<Key> KeysOf(Key action) => _byRead[(int)action]?.Keys ?? s_ownKey[(int)action];

    public IReadOnlyList<PadButton> PadButtonsOf(Key action) => _byRead[(int)action]?.Pads ?? s_defaultPads[(int)action];

    /// <summary>The action other than <paramref name="except"/> that <paramref name="key"/> drives, or null.</summary>
    public ActionBinding? Holding(Key key, ActionBinding? except = null)
    {
        foreach (var binding in _bindings)
            if (binding != except && binding.KeyList.Contains(key)) return binding;
        return null;
    }

    public ActionBinding? Holding(PadButton button, ActionBinding? except = null)
    {
        foreach (var binding in _bindings)
            if (binding != except && binding.PadList.Contains(button)) return binding;
        return null;
    }

    private static IReadOnlyList<Key>[] OwnKeys()
    {
        var keys = new IReadOnlyList<Key>[InputFrame.KeyCount];
        for (int i = 0; i < keys.Length; i++) keys[i] = [(Key)i];
        return keys;
    }

    private static IReadOnlyList<PadButton>[] DefaultPads()
    {
        var map = new PadKeyMap();
        var lists = new List<PadButton>[InputFrame.KeyCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        for (int b = 0; b < PadFrame.ButtonCount; b++)
            foreach (var key in map.KeysOf((PadButton)b)) lists[(int)key].Add((PadButton)b);
        var pads = new IReadOnlyList<PadButton>[lists.Length];
        for (int i = 0; i < lists.Length; i++) pads[i] = lists[i];
        return pads;
    }
}
