/*
 * Builds the cloud display's object tree and returns its in-game panel, with the revive offer as
 * an out value. What a round shows sits under one InGame object, so a single switch hides or shows
 * the clock, the bar and the hint together. PanelInGame is given the fill, the two changing labels
 * and the hint object; captions and backs stay as built. The revive offer hangs from the canvas
 * root instead, so it does not depend on InGame being active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game9;

/// <summary>The cloud display: the clock in the top-left corner, rows climbed with "current/total" in the top-right,
/// the one-line hint at the bottom, and the revive offer.</summary>
internal static class CloudHud
{
    /// <summary>
    /// Far below AssistBadge.CanvasSortOrder (29000), which keeps the two canvases apart in the
    /// sort order.
    /// </summary>
    public const int SortOrder = 10;

    private static readonly Color s_ink = Color.FromHex(0x1F2A44);
    private static readonly Color s_fill = Color.FromHex(0x3DDC97);

    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        var canvas = UIObject.CreateCanvas("CloudHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var topLeft = new Vector2(0f, 1f);
        UiKit.Image(inGame.Transform, "ClockBack", sprite: "panel", colour: s_ink.WithAlpha(0.78f), anchor: topLeft, position: new Vector2(160f, -110f), size: new Vector2(260f, 170f));
        UiKit.Text(inGame.Transform, "ClockCaption", "TIME", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: topLeft, position: new Vector2(160f, -58f), size: new Vector2(220f, 44f), bold: true);
        var clock = UiKit.Text(inGame.Transform, "Clock", "0:40", fontSize: 84f, colour: Color.White, anchor: topLeft, position: new Vector2(160f, -122f), size: new Vector2(240f, 100f), bold: true);

        var topRight = UiKit.TopRight;
        UiKit.Image(inGame.Transform, "RowsBack", sprite: "panel", colour: s_ink.WithAlpha(0.78f), anchor: topRight, position: new Vector2(-350f, -110f), size: new Vector2(620f, 170f));
        UiKit.Text(inGame.Transform, "RowsCaption", "CLOUDS CLIMBED", fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: topRight, position: new Vector2(-350f, -58f), size: new Vector2(500f, 44f), bold: true);
        var barBack = UiKit.Image(inGame.Transform, "BarBack", sprite: "panel", colour: Color.White.WithAlpha(0.18f), anchor: topRight, position: new Vector2(-350f, -125f), size: new Vector2(570f, 72f));
        // Parented to the bar's back, so moving the back carries the fill along. 558 by 60 inside
        // 570 by 72 leaves 6 units on each side.
        var fill = UiKit.Image(barBack.Transform, "Fill", sprite: "panel", colour: s_fill, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(558f, 60f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts empty, in step with the "0/0" text; growth runs from the left edge.
        fill.FillAmount = 0f;
        var progress = UiKit.Text(barBack.Transform, "Progress", "0/0", fontSize: 52f, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(540f, 64f), bold: true);
        progress.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP OR SPACE: JUMP UP   -   DON'T DRIFT OFF!", fontSize: 42f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(1000f, 64f), bold: true);
        hint.ShadowColor = new Color(0f, 0.1f, 0.25f, 0.55f);

        // The hint goes in as its scene object, not its label, so the panel can switch it as a
        // whole.
        var panel = inGame.AddComponent(new PanelInGame { _fillProgress = fill, _tmpProgressValue = progress, _tmpTimeCounter = clock, _hint = hint.SceneObject });
        // Switched off after the panel is attached; whoever starts the round has to activate it.
        inGame.SetActive(false);
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }
}
