/*
 * Builds the round's canvas: the clock, the hint and the three shape buttons sit under one in-game
 * panel, with the revive panel beside it. Build returns both panels as Parts, which
 * ShapeBridgeScene passes on to the round. The in-game panel is left inactive until
 * Game8Control.OnActive brings it up.
 */
using Game.UI;
using T = Game8.ShapeBridgeTuning;

namespace Game8;

/// <summary>The shape bridge's display: the clock at the top, the three shape buttons at the bottom with their keys, a
/// hint line, and the revive offer.</summary>
internal static class ShapeBridgeHud
{
    public const int SortOrder = 10;

    public sealed record Parts(PanelInGame Panel, PannelReviveNew Revive);

    /// <summary>
    /// Both key arrays are indexed by shape id, so their order must follow TypeShape: id 1, the
    /// circle, gets Digit2 and Up. ShapeBridgeMiniGame and ShapeBridgeAutoPlayer repeat these keys
    /// and have to change with them.
    /// </summary>
    private static readonly Key[] s_keys = [Key.Digit1, Key.Digit2, Key.Digit3];
    private static readonly Key[] s_altKeys = [Key.Left, Key.Up, Key.Right];

    public static Parts Build(Scene scene)
    {
        // Comes before the buttons, which ask ShapeBridgeSprites for their pictures.
        ShapeBridgeSprites.EnsureRegistered();
        var canvas = UIObject.CreateCanvas("ShapeBridgeHud", SortOrder);
        var root = canvas.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();
        var panel = inGame.AddComponent(new PanelInGame());
        panel._tmpTimeCounter = HudKit.TopClockCard(inGame.Transform, T.Ink, "20:00", width: 330f, fontSize: 90f);

        var hint = UiKit.Text(inGame.Transform, "Hint", "", fontSize: 40f, colour: Color.White, anchor: UiKit.Bottom, position: new Vector2(0f, 400f), size: new Vector2(1000f, 64f), bold: true);
        KeyHint.Attach(hint, "JUMP TO THE GREEN, RINGED SHAPE  -  KEYS {Digit1} / {Digit2} / {Digit3}");
        hint.ShadowColor = Color.Black.WithAlpha(0.5f);
        panel._hint = hint;

        for (int id = 0; id < 3; id++) ShapeButton(inGame.Transform, id);
        inGame.SetActive(false);

        var revive = PannelReviveNew.Build(root);
        scene.Add(canvas);
        return new Parts(panel, revive);
    }

    private static void ShapeButton(Transform parent, int id)
    {
        var shape = (TypeShape)id;
        // Ids 0, 1 and 2 land at x = -320, 0 and 320; at 260 wide, that leaves gaps of 60.
        var obj = UIObject.Create($"Button{shape}", parent, UiKit.Bottom, new Vector2((id - 1) * 320f, 200f), new Vector2(260f, 260f));
        obj.AddComponent(new Image { Sprite = "panel", Color = T.ButtonBack.WithAlpha(0.92f) });
        // The shapes have their keys (1/2/3, arrows); a focus outline on one would read as the answer.
        var button = obj.AddComponent(new Button { Navigable = false });
        var picture = UIObject.Create("Shape", obj.Transform, UiKit.Center, new Vector2(0f, 14f), new Vector2(150f, 150f));
        // The picture lies over the button, so it ignores raycasts and lets clicks reach the
        // button.
        var image = picture.AddComponent(new Image { Sprite = ShapeBridgeSprites.For(shape), Color = Color.White, RaycastTarget = false });
        UiKit.Text(obj.Transform, "Key", (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), fontSize: 34f, colour: Color.White.WithAlpha(0.7f), anchor: UiKit.Bottom, position: new Vector2(0f, 26f), size: new Vector2(80f, 44f), bold: true);
        // Sits on the button's own object, so a pulse scales the whole button while only the
        // picture changes colour.
        var shapeButton = obj.AddComponent(new UIButtonShape { _img = image, _id = id, _key = s_keys[id], _altKey = s_altKeys[id] });
        button.OnClick += shapeButton.ClickMe;
    }
}
