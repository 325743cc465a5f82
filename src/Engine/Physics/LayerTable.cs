namespace Engine.Physics;

/// <summary>Names of the 32 object layers. A few are named from the start; the game may name the rest.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    public const int DefaultLayer = 0;
    /// <summary>Objects on this layer are skipped by ray casts that use <see cref="LayerMask.DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycastLayer = 1;
    public const int UILayer = 2;
    public const int PlayerLayer = 3;
    public const int GroundLayer = 4;

    private readonly string[] _names = new string[Count];

    public LayerTable()
    {
        Array.Fill(_names, string.Empty);
        _names[DefaultLayer] = "Default";
        _names[IgnoreRaycastLayer] = "Ignore Raycast";
        _names[UILayer] = "UI";
        _names[PlayerLayer] = "Player";
        _names[GroundLayer] = "Ground";
    }

    /// <summary>The layer's name; empty for an unnamed or out-of-range layer.</summary>
    public string LayerToName(int layer) => (uint)layer < Count ? _names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>Names a layer; an empty name clears it. A name may belong to one layer only.</summary>
    public void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        name ??= string.Empty;
        int owner = NameToLayer(name);
        if (owner >= 0 && owner != layer) throw new ArgumentException($"layer name '{name}' already belongs to layer {owner}", nameof(name));
        _names[layer] = name;
    }

    /// <summary>The mask of the named layers; names no layer carries add nothing.</summary>
    public LayerMask GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }
}
