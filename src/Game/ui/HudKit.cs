using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The pieces a round's HUD shares across mini-games: the canvas with its in-game layer, the clock card in the
/// top-left corner or at the top centre, the progress card (a caption over a filling bar with "current/total") in the top-right, and the
/// one-line hint at the bottom.</summary>
internal static class HudKit
{
    private static readonly Vector2 s_topLeft = new(0f, 1f);

    /// <summary>A round's canvas drawn at <paramref name="sortOrder"/>, with its full-screen in-game layer.</summary>
    public static SceneObject RoundCanvas(string name, int sortOrder, out SceneObject inGame)
    {
        var canvas = UIObject.CreateCanvas(name, sortOrder);
        inGame = UIObject.Create("InGame", canvas.Transform);
        inGame.Rect().Stretch();
        return canvas;
    }

    /// <summary>The one-line hint along the bottom, in white on a dark pill so it reads over grass and clouds alike;
    /// keys marked as <see cref="KeyHint"/> reads them show as the player bound them. Hide the label's parent, the pill,
    /// to take the hint away.</summary>
    public static Label Hint(Transform parent, string text, float fontSize, float width, Color shadow)
    {
        var back = UiKit.Image(parent, "HintBack", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(width, 80f));
        var hint = UiKit.Text(back.Transform, "Hint", text, fontSize: fontSize, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(width - 40f, 64f), bold: true);
        hint.ShadowColor = shadow;
        if (text.Contains('{')) KeyHint.Attach(hint, text);
        return hint;
    }

    /// <summary>A dark card with "TIME" over the clock; returns the clock's label.</summary>
    public static Label ClockCard(Transform parent, Color ink, string initial, float width = 260f, float x = 160f)
    {
        UiKit.Image(parent, "ClockBack", sprite: "panel", colour: ink.WithAlpha(0.8f), anchor: s_topLeft, position: new Vector2(x, -110f), size: new Vector2(width, 170f));
        UiKit.Text(parent, "ClockCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: s_topLeft, position: new Vector2(x, -58f), size: new Vector2(width - 40f, 44f));
        return UiKit.Text(parent, "Clock", initial, fontSize: 84f, colour: Color.White, anchor: s_topLeft, position: new Vector2(x, -122f), size: new Vector2(width - 20f, 100f));
    }

    /// <summary>A dark card at the top centre with "TIME" over a large clock, <paramref name="width"/> wide; returns the
    /// clock's label.</summary>
    public static Label TopClockCard(Transform parent, Color ink, string initial, float width, float fontSize)
    {
        UiKit.Image(parent, "ClockBack", sprite: "panel", colour: ink.WithAlpha(0.8f), anchor: UiKit.Top, position: new Vector2(0f, -110f), size: new Vector2(width, 170f));
        UiKit.Text(parent, "ClockCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: UiKit.Top, position: new Vector2(0f, -52f), size: new Vector2(220f, 44f), bold: true);
        return UiKit.Text(parent, "Clock", initial, fontSize: fontSize, colour: Color.White, anchor: UiKit.Top, position: new Vector2(0f, -125f), size: new Vector2(width - 30f, 110f), bold: true);
    }

    /// <summary>A dark card with a caption over a bar that fills from the left and shows "current/total"; returns the
    /// label and hands out the fill.</summary>
    public static Label ProgressCard(Transform parent, string caption, Color ink, Color fillColour, out Image fill, float width = 620f, float x = -350f)
    {
        UiKit.Image(parent, "ProgressBack", sprite: "panel", colour: ink.WithAlpha(0.8f), anchor: UiKit.TopRight, position: new Vector2(x, -110f), size: new Vector2(width, 170f));
        UiKit.Text(parent, "ProgressCaption", caption, fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: UiKit.TopRight, position: new Vector2(x, -58f), size: new Vector2(width - 120f, 44f));
        var barBack = UiKit.Image(parent, "BarBack", sprite: "panel", colour: Color.White.WithAlpha(0.18f), anchor: UiKit.TopRight, position: new Vector2(x, -125f), size: new Vector2(width - 50f, 72f));
        fill = UiKit.Image(barBack.Transform, "Fill", sprite: "panel", colour: fillColour, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(width - 62f, 60f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var progress = UiKit.Text(barBack.Transform, "Progress", "0/0", fontSize: 52f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(width - 80f, 64f));
        progress.ShadowColor = Palette.CardShadow;
        return progress;
    }
}
