using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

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
        var canvas = UIObject.CreateCanvas("CloudHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var clock = HudKit.ClockCard(inGame.Transform, s_ink, "0:40", width: 260f, x: 160f);
        var progress = HudKit.ProgressCard(inGame.Transform, "CLOUDS CLIMBED", s_ink, s_fill, out var fill, width: 620f, x: -350f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP OR SPACE: JUMP UP   -   DON'T DRIFT OFF!", fontSize: 42f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(1000f, 64f), bold: true);
        hint.ShadowColor = new Color(0f, 0.1f, 0.25f, 0.55f);

        var panel = inGame.AddComponent(new PanelInGame { _fillProgress = fill, _tmpProgressValue = progress, _tmpTimeCounter = clock, _hint = hint.SceneObject });
        inGame.SetActive(false);
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }
}
