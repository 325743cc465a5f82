using System.Numerics;
using Engine.Rendering;

namespace Engine;

public sealed partial class TweenManager
{
    /// <summary>Tweens a material's base colour. Materials belong to no object, so these verbs live here;
    /// the tween targets the material (<c>Kill(material)</c>), or tie it to an object with <see cref="Tween.SetTarget"/>.</summary>
    public Tween ColorTo(Material material, Color color, float duration, Ease ease = Easing.Default)
        => ColorTo(material, Material.BaseColorProperty, color, duration, ease);

    /// <summary>Tweens the colour a material keeps under <paramref name="property"/> (such as "_BaseColor").</summary>
    public Tween ColorTo(Material material, string property, Color color, float duration, Ease ease = Easing.Default)
        => StartMaterial(material, property, TweenState.ToVector(color), Vector4.One, 4, duration, ease);

    /// <summary>Tweens only the alpha of a material's base colour.</summary>
    public Tween FadeTo(Material material, float alpha, float duration, Ease ease = Easing.Default)
        => StartMaterial(material, Material.BaseColorProperty, new Vector4(0f, 0f, 0f, alpha), Vector4.UnitW, 1, duration, ease);

    private Tween StartMaterial(Material material, string property, Vector4 end, Vector4 mask, int dimensions, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        var state = CreateValue(TweenProperty.MaterialColor, material, null, end, mask, dimensions, duration);
        state.ColorProperty = property;
        state.Ease = ease;
        return new Tween(state);
    }
}
