/*
 * Keeps the start and end of a value tween as Vector4, whatever the real type, and converts
 * between that form and the animated property. CaptureValue takes the start through ReadValue;
 * each ApplyValue then interpolates and goes through WriteMasked to WriteValue.
 * TweenManager.SetFrom enters at WriteMasked directly. Property selects the branch for both
 * reading and writing, so Subject, or Getter and Setter, must fit it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine;

internal sealed partial class TweenState
{
    internal TweenProperty Property;
    /// <summary>
    /// Jumps and position shakes also keep their starting position here, and punches their starting
    /// scale.
    /// </summary>
    internal Vector4 From;
    /// <summary>
    /// For a look-at this is the world point to face, and for a jump the landing position.
    /// </summary>
    internal Vector4 To;
    /// <summary>1 for each component the tween drives; the others keep whatever value they have (MoveX, FadeTo…).</summary>
    internal Vector4 Mask = Vector4.One;
    /// <summary>Number of driven components, for checking <see cref="Tween.From(float)"/> and its overloads.</summary>
    internal int Dimensions;
    /// <summary>
    /// Set by SetFrom; it stops CaptureValue from replacing the stated start with the current
    /// value.
    /// </summary>
    internal bool HasFrom;
    internal bool Snapping;
    internal string ColorProperty = Material.BaseColorProperty;
    /// <summary>
    /// Held untyped so one field serves all value types; the casts in ReadValue and WriteValue need
    /// the exact delegate type that belongs to Property.
    /// </summary>
    internal Delegate? Getter;
    internal Delegate? Setter;

    private void CaptureValue()
    {
        if (!HasFrom) From = ReadValue();
    }

    private void ApplyValue(float eased) => WriteMasked(Lerp(From, To, eased));

    internal void WriteMasked(Vector4 value)
    {
        // Rounding comes before masking, so components the tween does not drive are never rounded.
        if (Snapping) value = Round(value);
        if (Mask != Vector4.One)
        {
            // Reads afresh on each write, so changes made elsewhere to undriven components
            // survive. With mask (0, 0, 0, 1), a current colour of (0.2, 0.4, 0.6, 1) and a value
            // of (0, 0, 0, 0.5), the result is (0.2, 0.4, 0.6, 0.5).
            var current = ReadValue();
            value = current * (Vector4.One - Mask) + value * Mask;
        }
        WriteValue(value);
    }

    /// <summary>
    /// Unused components are filled with 0. A failing cast or getter throws to the manager, which
    /// logs it and stops the tween.
    /// </summary>
    private Vector4 ReadValue() => Property switch
    {
        TweenProperty.Position => new Vector4(SubjectTransform.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(SubjectTransform.LocalPosition, 0f),
        TweenProperty.LocalScale => new Vector4(SubjectTransform.LocalScale, 0f),
        TweenProperty.AnchoredPosition => new Vector4(((RectTransform)Subject!).AnchoredPosition3D, 0f),
        TweenProperty.GraphicColor => ToVector(((Graphic)Subject!).Color),
        TweenProperty.ImageFill => new Vector4(((Image)Subject!).FillAmount, 0f, 0f, 0f),
        TweenProperty.CanvasAlpha => new Vector4(((CanvasGroup)Subject!).Alpha, 0f, 0f, 0f),
        TweenProperty.MaterialColor => ToVector(((Material)Subject!).GetColor(ColorProperty)),
        TweenProperty.Float => new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f),
        TweenProperty.Int => new Vector4(((Func<int>)Getter!)(), 0f, 0f, 0f),
        TweenProperty.Vector2 => new Vector4(((Func<Vector2>)Getter!)(), 0f, 0f),
        TweenProperty.Vector3 => new Vector4(((Func<Vector3>)Getter!)(), 0f),
        TweenProperty.Color => ToVector(((Func<Color>)Getter!)()),
        _ => Vector4.Zero,
    };

    private void WriteValue(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: SubjectTransform.Position = Xyz(v); break;
            case TweenProperty.LocalPosition: SubjectTransform.LocalPosition = Xyz(v); break;
            case TweenProperty.LocalScale: SubjectTransform.LocalScale = Xyz(v); break;
            case TweenProperty.AnchoredPosition: ((RectTransform)Subject!).AnchoredPosition3D = Xyz(v); break;
            case TweenProperty.GraphicColor: ((Graphic)Subject!).Color = ToColor(v); break;
            case TweenProperty.ImageFill: ((Image)Subject!).FillAmount = v.X; break;
            case TweenProperty.CanvasAlpha: ((CanvasGroup)Subject!).Alpha = v.X; break;
            case TweenProperty.MaterialColor: ((Material)Subject!).SetColor(ColorProperty, ToColor(v)); break;
            case TweenProperty.Float: ((Action<float>)Setter!)(v.X); break;
            // The cast alone would truncate, so the value is rounded first: 2.5 writes 3 and -2.5
            // writes -3.
            case TweenProperty.Int: ((Action<int>)Setter!)((int)Round(v.X)); break;
            case TweenProperty.Vector2: ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenProperty.Vector3: ((Action<Vector3>)Setter!)(Xyz(v)); break;
            case TweenProperty.Color: ((Action<Color>)Setter!)(ToColor(v)); break;
        }
    }

    private void ResetValue()
    {
        Property = TweenProperty.None;
        From = default;
        To = default;
        Mask = Vector4.One;
        Dimensions = 0;
        // Left true, it would make the next tween from the pool start at the cleared From instead
        // of reading its property.
        HasFrom = false;
        Snapping = false;
        ColorProperty = Material.BaseColorProperty;
        // Dropping the delegates keeps a pooled state from holding on to whatever they captured.
        Getter = null;
        Setter = null;
    }

    /// <summary>Exact at both ends: a * 0 + b is b, a + b * 0 is a.</summary>
    internal static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a * (1f - t) + b * t;

    /// <summary>
    /// Progress is not clamped, so an overshooting ease carries past the end: from 0 to 10, t = 1.1
    /// gives 11.
    /// </summary>
    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    internal static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Halves round away from zero, as the integer tweens do.</summary>
    internal static float Round(float v) => MathF.Round(v, MidpointRounding.AwayFromZero);

    private static Vector4 Round(Vector4 v) => new(Round(v.X), Round(v.Y), Round(v.Z), Round(v.W));
}
