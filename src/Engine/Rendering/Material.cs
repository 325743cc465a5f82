namespace Engine.Rendering;

/// <summary>How a surface is shaded: a base colour (also reachable as the colour property "_BaseColor"), lit or unlit,
/// opaque or transparent (alpha blended, drawn after the opaque surfaces, for glass).</summary>
public sealed class Material
{
    public const string BaseColorProperty = "_BaseColor";
    /// <summary>Older name of the base colour, accepted as the same property.</summary>
    public const string ColorProperty = "_Color";

    private Dictionary<string, Color>? _extraColors;

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    /// <summary>Blended with what is behind it; drawn back to front after opaque surfaces.</summary>
    public bool Transparent { get; set; }
    /// <summary>Ignores the light: the colour shows as it is (effects, markers).</summary>
    public bool Unlit { get; set; }
    /// <summary>Drawn from both sides (thin sheets such as flags and panes).</summary>
    public bool DoubleSided { get; set; }

    public static Material Lit(Color color, string name = "Lit") => new(color, name);
    public static Material Flat(Color color, string name = "Unlit") => new(color, name) { Unlit = true };
    public static Material Glass(Color color, string name = "Glass") => new(color, name) { Transparent = true, DoubleSided = true };

    public bool HasColor(string property) => IsBaseColor(property) || (_extraColors?.ContainsKey(property) ?? false);

    /// <summary>The colour stored under <paramref name="property"/>; white when the material has no such property.</summary>
    public Color GetColor(string property)
    {
        if (IsBaseColor(property)) return Color;
        return _extraColors is not null && _extraColors.TryGetValue(property, out var c) ? c : Color.White;
    }

    public void SetColor(string property, Color color)
    {
        if (IsBaseColor(property))
        {
            Color = color;
            return;
        }
        (_extraColors ??= new Dictionary<string, Color>())[property] = color;
    }

    /// <summary>An independent copy: changing it leaves this one alone.</summary>
    public Material Clone()
    {
        var copy = new Material(Color, Name) { Transparent = Transparent, Unlit = Unlit, DoubleSided = DoubleSided };
        if (_extraColors is not null) copy._extraColors = new Dictionary<string, Color>(_extraColors);
        return copy;
    }

    private static bool IsBaseColor(string property) => property == BaseColorProperty || property == ColorProperty;

    public override string ToString() => Name;
}
