namespace Engine;

/// <summary>Which keys a gamepad's buttons press, so every screen and round that takes keys takes a pad too. By default
/// the d-pad and the stick are the arrows, A is Space and Enter, B is Backspace (back), Start is Escape (pause) and
/// Back is F1 (controls). A button may press several keys; the map can be changed and reset.</summary>
public sealed class PadKeyMap
{
    private readonly List<Key>[] _keys = new List<Key>[PadFrame.ButtonCount];

    public PadKeyMap()
    {
        for (int i = 0; i < _keys.Length; i++) _keys[i] = new List<Key>(2);
        Reset();
    }

    /// <summary>The keys <paramref name="button"/> presses, in the order they were mapped.</summary>
    public IReadOnlyList<Key> KeysOf(PadButton button) => _keys[(int)button];

    /// <summary>The first button that presses <paramref name="key"/>, or null when none does.</summary>
    public PadButton? ButtonFor(Key key)
    {
        for (int i = 0; i < _keys.Length; i++)
            if (_keys[i].Contains(key)) return (PadButton)i;
        return null;
    }

    /// <summary>Makes <paramref name="button"/> press <paramref name="key"/> as well as what it pressed before.</summary>
    public void Map(PadButton button, Key key)
    {
        var keys = _keys[(int)button];
        if (!keys.Contains(key)) keys.Add(key);
    }

    /// <summary>Stops <paramref name="button"/> pressing <paramref name="key"/>.</summary>
    public void Unmap(PadButton button, Key key) => _keys[(int)button].Remove(key);

    public void Reset()
    {
        foreach (var keys in _keys) keys.Clear();
        Map(PadButton.Up, Key.Up);
        Map(PadButton.Down, Key.Down);
        Map(PadButton.Left, Key.Left);
        Map(PadButton.Right, Key.Right);
        Map(PadButton.StickUp, Key.Up);
        Map(PadButton.StickDown, Key.Down);
        Map(PadButton.StickLeft, Key.Left);
        Map(PadButton.StickRight, Key.Right);
        Map(PadButton.A, Key.Space);
        Map(PadButton.A, Key.Enter);
        Map(PadButton.B, Key.Backspace);
        Map(PadButton.Start, Key.Escape);
        Map(PadButton.Back, Key.F1);
    }

    /// <summary>Presses the keys of every button held on <paramref name="pad"/>.</summary>
    internal void Apply(PadFrame pad, bool[] keysHeld)
    {
        for (int b = 0; b < _keys.Length; b++)
        {
            if (!pad.Held[b]) continue;
            var keys = _keys[b];
            for (int k = 0; k < keys.Count; k++) keysHeld[(int)keys[k]] = true;
        }
    }
}
