using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Colours a graphic or a material with a cue's colour for the player's colour-safe choice: when it is
/// enabled, and again at once when the choice changes while it shows. Only the hue changes: the alpha stays as the
/// builder, a blink or the flash comfort left it.</summary>
public sealed class CueTint : Behaviour
{
    internal CueColour _cue;
    internal Graphic? _graphic;
    internal Material? _material;

    private PlayerOptions? _options;
    private Action<OptionSetting>? _changed;

    /// <summary>Tints <paramref name="graphic"/>, from its own object.</summary>
    public static T On<T>(T graphic, CueColour cue) where T : Graphic
    {
        graphic.SceneObject.AddComponent(new CueTint { _cue = cue, _graphic = graphic });
        return graphic;
    }

    /// <summary>Tints <paramref name="material"/> (which may be shared) while <paramref name="holder"/> is active.</summary>
    public static void On(SceneObject holder, Material material, CueColour cue)
    {
        holder.AddComponent(new CueTint { _cue = cue, _material = material });
    }

    // Subscribed for the tint's whole life: a warning that blinks on and off must not make a delegate each time.
    protected override void OnCreate()
    {
        _options = World.Services.Get<PlayerOptions>();
        if (_options is null) return;
        _changed = Refresh;
        _options.Changed += _changed;
    }

    protected override void OnEnable() => Apply();

    protected override void OnDestroy()
    {
        if (_options is not null && _changed is not null) _options.Changed -= _changed;
    }

    private void Refresh(OptionSetting setting)
    {
        if (setting == OptionSettings.ColourSafe) Apply();
    }

    private void Apply()
    {
        var colour = _cue.For(World);
        if (_graphic is not null) _graphic.Color = colour with { A = _graphic.Color.A };
        if (_material is not null) _material.Color = colour with { A = _material.Color.A };
    }
}
