using Engine;
using Game.Core;

namespace Game.Services;

/// <summary>One look of a glass pane: the tint of its see-through body and the colour of its lit rim. Panes copy the
/// colours into their own materials, so changing a pane's look allocates nothing.</summary>
public sealed class GlassLook(string name, Color body, Color rim)
{
    public string Name { get; } = name;
    /// <summary>The body's tint; its alpha is how much of what lies behind shows through.</summary>
    public Color Body { get; } = body;
    /// <summary>The rim glows in this colour whatever the light.</summary>
    public Color Rim { get; } = rim;

    /// <summary>Plain glass at rest: pale, clear, a cool rim.</summary>
    public static GlassLook Resting() => new("Resting", EffectColours.PaneBody, EffectColours.PaneRim);

    public override string ToString() => Name;
}
