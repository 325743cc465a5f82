using System.Numerics;
using Engine;
using Engine.UI;

namespace Game9;

/// <summary>The cloud display: the clock in the top-left corner, rows climbed with "current/total" in the top-right,
/// the one-line hint at the bottom, and the revive offer.</summary>
internal static class CloudHud
{
    public const int SortOrder = 10;

    private static readonly Color s_ink = Color.FromHex(0x1F2A44);
    private static readonly Color s_fill = Color.FromHex(0x3DDC97);

    public static PanelInGame Build(Scene scene, out PannelReviveNew revive)
    {
        var canvas = UiObject.CreateCanvas("CloudHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UiObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var topLeft = new Vector2(0f, 1f);
        UiKit.Box(inGame.Transform, "ClockBack", topLeft, new Vector2(160f, -110f), new Vector2(260f, 170f), s_ink.WithAlpha(0.78f));
        UiKit.Text(inGame.Transform, "ClockCaption", "TIME", topLeft, new Vector2(160f, -58f), new Vector2(220f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        var clock = UiKit.Text(inGame.Transform, "Clock", "0:40", topLeft, new Vector2(160f, -122f), new Vector2(240f, 100f), 84f, Color.White, bold: true);

        var topRight = UiKit.TopRight;
        UiKit.Box(inGame.Transform, "RowsBack", topRight, new Vector2(-350f, -110f), new Vector2(620f, 170f), s_ink.WithAlpha(0.78f));
        UiKit.Text(inGame.Transform, "RowsCaption", "CLOUDS CLIMBED", topRight, new Vector2(-350f, -58f), new Vector2(500f, 44f), 34f, Color.White.WithAlpha(0.7f), bold: true);
        var barBack = UiKit.Box(inGame.Transform, "BarBack", topRight, new Vector2(-350f, -125f), new Vector2(570f, 72f), Color.White.WithAlpha(0.18f));
        var fill = UiKit.Box(barBack.Transform, "Fill", UiKit.Center, Vector2.Zero, new Vector2(558f, 60f), s_fill);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        var progress = UiKit.Text(barBack.Transform, "Progress", "0/0", UiKit.Center, Vector2.Zero, new Vector2(540f, 64f), 52f, Color.White, bold: true);
        progress.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP OR SPACE: JUMP UP   -   DON'T DRIFT OFF!", UiKit.Bottom, new Vector2(0f, 100f), new Vector2(1000f, 64f), 42f, Color.White, bold: true);
        hint.ShadowColor = new Color(0f, 0.1f, 0.25f, 0.55f);

        var panel = inGame.AddComponent(new PanelInGame { _fillProgress = fill, _tmpProgressValue = progress, _tmpTimeCounter = clock, _hint = hint.SceneObject });
        inGame.SetActive(false);
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }
}
