/*
 * Assembles the round in dependency order. The board returns the hole array, and that same array
 * goes to the key labels, the player and the controller, so an index means the same hole in each.
 * The camera must exist before the display, and the hammer and cursor mark before the player,
 * because each is handed over at construction.
 */
namespace Game7;

/// <summary>The hammer round: the board with its nine holes, the hammer, the camera over the board with the win
/// confetti as its first child, the display, the controller and its built-in player, and the menus.</summary>
internal static class HammerScene
{
    public static void Build(Scene scene, IMiniGame miniGame, GameLevel[] levels)
    {
        GameSceneKit.AddSun(scene, HammerTuning.Sunlight);

        var holes = HammerBoard.Build(scene);
        var hammer = HammerModels.Hammer();
        scene.Add(hammer.SceneObject);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = HammerTuning.CameraPosition;
        camera.Transform.LocalEulerAngles = HammerTuning.CameraAngles;
        camera.AddComponent(new Camera { FieldOfView = HammerTuning.CameraFieldOfView, FarClip = 300f, ClearColor = HammerTuning.Sky });
        camera.AddChild(CameraConfetti.Build(40, Palette.Confetti));
        scene.Add(camera);

        var panel = HammerHud.Build(scene, camera.GetComponent<Camera>()!, holes, out var keyLabels, out var revive);

        var cursor = new SceneObject("Cursor");
        cursor.Transform.LocalScale = new Vector3(3.4f, 1f, 3.4f);
        cursor.AddComponent(new MeshRenderer(Mesh.Ring, Material.Flat(HammerTuning.Cursor, "Cursor")));
        // Starts hidden; PlayerControl.MoveCursor turns it on at the first arrow press.
        cursor.SetActive(false);
        scene.Add(cursor);

        var hammerPlayer = new SceneObject("PlayerControl");
        // The layer mask is 1 << 9, or 512, so the pointer ray tests just the layer the holes are
        // put on.
        var player = hammerPlayer.AddComponent(new PlayerControl
        {
            _cursorMark = cursor.Transform,
            _cursorOffset = HammerTuning.CursorOffset,
            _hammerControl = hammer,
            _hammerOffset = HammerTuning.HammerOffset,
            _layerSelect = 1 << HammerBoard.HoleLayer,
            _holes = holes,
        });
        // Set here because the display is built before the player; while it is null the labels
        // stay hidden.
        keyLabels._player = player;
        scene.Add(hammerPlayer);

        var game = new Game7Control
        {
            _allGameLevels = levels,
            _allHoles = holes,
            _playerControl = player,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(panel, revive, HammerHud.SortOrder), new HammerAutoPlayer());
    }
}
