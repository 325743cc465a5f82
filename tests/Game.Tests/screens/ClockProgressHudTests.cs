/*
 * Builds the clock and progress display on its own, without a game scene, and checks its hint
 * text. One test measures whether the text stays inside its pill and contrasts enough with it over
 * a white background; the other checks that hiding the pill hides the text too. Both rest on the
 * label being a child of the pill.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.UI;

namespace Game.Tests.Screens;

public class ClockProgressHudTests
{
    private static readonly ClockProgressLook s_look = new(Palette.HudInk, Palette.Sunshine, "30:00", 290f, 175f, "HITS", 610f, -345f,
        "TAP THE POP-UPS!  KEYS AS ON A NUMPAD, OR {arrows} + {Space}", 38f, 1040f, Palette.CardShadow);

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, as the WCAG contrast formula requires;
    /// the luminance below weights the three results.
    /// </summary>
    private static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    // The hammer's grass and the clouds are near white: the hint must read on white itself.
    [Fact]
    public void TheHintSitsOnAPillThatKeepsWhiteTextReadableOverAWhiteScene()
    {
        var world = new World(new Engine.Logging.Log());
        var hud = ClockProgressHud.Build("Hud", 10, s_look);
        world.Spawn(hud.Canvas);

        var pill = hud.HintCard.GetComponent<Image>()!;
        Assert.Same(hud.HintCard, hud.Hint.Transform.Parent!.SceneObject);
        var pillRect = ((RectTransform)pill.Transform).CanvasRect;
        var textRect = ((RectTransform)hud.Hint.Transform).CanvasRect;
        Assert.True(pillRect.X <= textRect.X && pillRect.XMax >= textRect.XMax && pillRect.Y <= textRect.Y && pillRect.YMax >= textRect.YMax,
            $"the hint's box {textRect} spills out of its pill {pillRect}");

        var c = pill.Color;
        // Blends the translucent pill over pure white, the worst background for white text. A
        // black pill with alpha 0.6 would give 0.4 per channel, a luminance of about 0.13 and a
        // contrast of 1.05 / 0.18, or about 5.7. WCAG asks for at least 4.5 for normal text.
        var overWhite = new Color(c.R * c.A + 1f - c.A, c.G * c.A + 1f - c.A, c.B * c.A + 1f - c.A);
        float contrast = (Luminance(hud.Hint.Color) + 0.05f) / (Luminance(overWhite) + 0.05f);
        Assert.True(contrast >= 4.5f, $"white hint on its pill over white: contrast {contrast:0.00}");
    }

    [Fact]
    public void HidingTheHintTakesItsPillAway()
    {
        var world = new World(new Engine.Logging.Log());
        var hud = ClockProgressHud.Build("Hud", 10, s_look);
        // The panel is given the pill and not the label, so the label disappears only through its
        // parent.
        var panel = hud.InGame.AddComponent(new ProgressClockPanel { _hint = hud.HintCard });
        world.Spawn(hud.Canvas);

        panel.HideHint();

        Assert.False(hud.HintCard.ActiveInHierarchy);
        Assert.False(hud.Hint.SceneObject.ActiveInHierarchy);
    }
}
