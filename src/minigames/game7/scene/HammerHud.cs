using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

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
        var canvas = UIObject.CreateCanvas("HammerHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();

        var clock = HudKit.ClockCard(inGame.Transform, s_ink, "30:00", width: 290f, x: 175f);
        var progress = HudKit.ProgressCard(inGame.Transform, "HITS", s_ink, s_fill, out var fill, width: 610f, x: -345f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "TAP THE POP-UPS!   KEYS AS ON A NUMPAD: 7 8 9 TOP ROW", fontSize: 44f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 100f), size: new Vector2(980f, 64f), bold: true);
        hint.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var panel = inGame.AddComponent(new PanelInGame { _fillProgress = fill, _tmpProgressValue = progress, _tmpTimeCounter = clock, _hint = hint.SceneObject });
        inGame.SetActive(false);
        revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return panel;
    }
}
