using Engine;

namespace Game.Core;

/// <summary>A colour that carries meaning (go or stop, true or false, us or them), with the one it takes in colour-safe
/// mode, where every cue of a round is drawn from <see cref="SafeCues"/>. The cue's shape, icon or words stay the
/// same in both.</summary>
public readonly record struct CueColour(Color Standard, Color Safe)
{
    /// <summary>The same colour in both modes: a cue that is already apart for every colour vision.</summary>
    public static CueColour Fixed(Color colour) => new(colour, colour);

    public Color For(bool colourSafe) => colourSafe ? Safe : Standard;

    /// <summary>The colour for the player's choice in <paramref name="world"/>.</summary>
    public Color For(World world) => For(IsColourSafe(world));

    public CueColour WithAlpha(float alpha) => new(Standard.WithAlpha(alpha), Safe.WithAlpha(alpha));

    public static bool IsColourSafe(World world)
        => world.Services.Get<PlayerOptions>() is { } options && options.Get(OptionSettings.ColourSafe) != 0;

    /// <summary>The choice for a scene being built: what a round bakes into its scenery keeps it until the next round.</summary>
    public static bool IsColourSafe(Scene scene) => scene.World is { } world && IsColourSafe(world);
}
