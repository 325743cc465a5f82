/*
 * Names the button picture of each shape and draws the two that are not built in; For only returns
 * a name, so EnsureRegistered must run before that name is looked up.
 */
using static Engine.UI.SpriteShapes;

namespace Game8;

/// <summary>The button pictures of the three shapes (the circle is the built-in one).</summary>
internal static class ShapeBridgeSprites
{
    public const string Triangle = "g8_triangle";
    public const string Square = "g8_square";
    public const string Circle = "circle";

    /// <summary>
    /// Lazy runs Register on the first read of Value and keeps the outcome, even an exception; the
    /// bool carries no meaning.
    /// </summary>
    private static readonly Lazy<bool> s_registered = new(Register);

    public static void EnsureRegistered() => _ = s_registered.Value;

    /// <summary>
    /// Any value but triangle and square gets the circle, so a newly added shape would show as one
    /// without an error.
    /// </summary>
    public static string For(TypeShape shape) => shape switch
    {
        TypeShape.Triangle => Triangle,
        TypeShape.Square => Square,
        _ => Circle,
    };

    private static bool Register()
    {
        SpriteLibrary.Register(Triangle, 128, static (u, v) =>
        {
            // Symmetric about u = 0.5: the base runs from 0.08 to 0.92.
            ReadOnlySpan<Vector2> corners = [new(0.08f, 0.12f), new(0.92f, 0.12f), new(0.5f, 0.9f)];
            return Fill(Polygon(new Vector2(u, v), corners));
        });
        SpriteLibrary.Register(Square, 128, static (u, v) => Fill(RoundedBox(new Vector2(u, v), new Vector2(0.5f), new Vector2(0.38f), 0.06f)));
        return true;
    }
}
