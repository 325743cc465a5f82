/*
 * Builds the whole hammer display in code and hands back the two panels that drive it. The clock,
 * hits bar and hint hang under one stretched InGame object, whose PanelInGame receives references
 * to the parts that change during a round. The revive offer is a sibling of InGame under the same
 * canvas. The canvas joins the scene last, once the tree is complete.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game7;

/// <summary>The hammer display: the clock in the top-left corner, the hits bar with "current/goal" in the top-right,
/// the one-line hint at the bottom, and the revive offer.</summary>
internal static class HammerHud
{
    public const int SortOrder = 10;

    private static readonly Color s_ink = Color.FromHex(0x231F35);
    private static readonly Color s_fill = Color.FromHex(0xFFD23F);

    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        var canvas = UiObject.CreateCanvas("HammerHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var topLeft = new Vector2(0f, 1f);
        // Offsets run from the top-left corner with y pointing up, so moving down the screen takes
        // a negative y.
        UiKit.Box(inGame.Transform, "ClockBack", topLeft, new Vector2(175f, -110f), new Vector2(290f, 170f), s_ink.WithAlpha(0.8f));
        UiKit.Text(inGame.Transform, "ClockCaption", "TIME", topLeft, new Vector2(175f, -58f), new Vector2(240f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        // Starting text in the seconds:hundredths form of ClockTexts: thirty seconds, not thirty
        // minutes.
        var clock = UiKit.Text(inGame.Transform, "Clock", "30:00", topLeft, new Vector2(175f, -122f), new Vector2(270f, 100f), 84f, Color.White, bold: true);

        var topRight = UiKit.TopRight;
        UiKit.Box(inGame.Transform, "HitsBack", topRight, new Vector2(-345f, -110f), new Vector2(610f, 170f), s_ink.WithAlpha(0.8f));
        UiKit.Text(inGame.Transform, "HitsCaption", "HITS", topRight, new Vector2(-345f, -58f), new Vector2(400f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        var barBack = UiKit.Box(inGame.Transform, "BarBack", topRight, new Vector2(-345f, -125f), new Vector2(560f, 72f), Color.White.WithAlpha(0.18f));
        // The fill is 12 units smaller than its 560 by 72 back each way, which leaves a 6-unit rim
        // when centred.
        var fill = UiKit.Box(barBack.Transform, "Fill", UiKit.Center, Vector2.Zero, new Vector2(548f, 60f), s_fill);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        // A sibling of the fill, so the count is laid out against the whole bar and not the filled
        // part.
        var progress = UiKit.Text(barBack.Transform, "Progress", "0/0", UiKit.Center, Vector2.Zero, new Vector2(540f, 64f), 52f, Color.White, bold: true);
        progress.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP THE POP-UPS!   KEYS 1-9", UiKit.Bottom, new Vector2(0f, 100f), new Vector2(980f, 64f), 44f, Color.White, bold: true);
        hint.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var panel = inGame.AddComponent(new PanelInGame { _fillProgress = fill, _tmpProgressValue = progress, _tmpTimeCounter = clock, _hint = hint.SceneObject });
        // InGame starts hidden, so its clock, bar and hint stay unseen until the object is
        // activated.
        inGame.SetActive(false);
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }
}
