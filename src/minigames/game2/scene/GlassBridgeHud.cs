using Game.UI;
using T = Game2.GlassBridgeTuning;

namespace Game2;

/// <summary>The glass bridge's display: the countdown at the top, the hint line, the tutorial hands over the first
/// step's panes, the win banner and the revive offer.</summary>
internal static class GlassBridgeHud
{
    public const int SortOrder = 10;

    public sealed record Parts(PanelInGame Panel, PannelReviveNew Revive, SceneObject WinBanner);

    public static Parts Build(Scene scene, CameraControl rig)
    {
        var canvasObject = UIObject.CreateCanvas("GlassBridgeHud", SortOrder);
        var canvas = canvasObject.GetComponent<Canvas>()!;
        var root = canvasObject.Transform;

        var inGame = UIObject.Create("InGame", root);
        inGame.Rect().Stretch();
        var panel = inGame.AddComponent(new PanelInGame());

        panel._tmpCountDown = HudKit.TopClockCard(inGame.Transform, T.Ink, "30", width: 260f, fontSize: 96f);

        // On the kit's dark pill: white alone does not read on the grey-blue floor.
        var hint = HudKit.Hint(inGame.Transform, "", fontSize: 44f, width: 1000f, shadow: Color.Black.WithAlpha(0.5f));
        var pill = hint.Transform.Parent!.SceneObject;
        pill.SetActive(false);
        panel._hint = hint;
        panel._hintPill = pill;

        var tut = UIObject.Create("Tutorial", inGame.Transform);
        tut.Rect().Stretch();
        var camera = rig.SceneObject.GetComponent<Engine.Rendering.Camera>()!;
        Hand(tut.Transform, "HandLeft", canvas, camera, lane: 0, fromRight: false);
        Hand(tut.Transform, "HandRight", canvas, camera, lane: 0, fromRight: true);
        var mid = Hand(tut.Transform, "HandMiddle", canvas, camera, lane: 1, fromRight: false);
        tut.SetActive(false);
        panel._tutObject = tut;
        panel._midHandTut = mid;
        inGame.SetActive(false);

        var banner = UiKit.Image(root, "WinBanner", sprite: "panel", colour: T.Gold, anchor: UiKit.Center, position: new Vector2(0f, 640f), size: new Vector2(820f, 190f));
        UiKit.Text(banner.Transform, "Title", "SAFE ACROSS!", fontSize: 104f, colour: T.Ink, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(760f, 150f), bold: true);
        banner.SceneObject.SetActive(false);

        var revive = PannelReviveNew.Build(root);
        scene.Add(canvasObject);
        return new Parts(panel, revive, banner.SceneObject);
    }

    /// <summary>An arrow that bobs over a pane of the first step of whichever layout is in play.</summary>
    private static SceneObject Hand(Transform parent, string name, Canvas canvas, Engine.Rendering.Camera camera, int lane, bool fromRight)
    {
        var obj = UIObject.Create(name, parent, Vector2.Zero, Vector2.Zero, new Vector2(120f, 120f));
        var image = obj.AddComponent(new Image { Sprite = "arrow", Color = T.Gold, RaycastTarget = false });
        // The arrow sprite points right: turn it to point down at the pane.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        image.SceneObject.AddComponent(new TutorialHand
        {
            _canvas = canvas,
            _camera = camera,
            _lane = lane,
            _fromRight = fromRight,
        });
        return obj;
    }
}
