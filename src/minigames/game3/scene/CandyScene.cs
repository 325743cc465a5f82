/*
 * Assembles the candy-carving round from parts built elsewhere and wires them together. Build
 * works in order of need: sun and camera, then room, tins, plates and needle, then the player, the
 * display and the Game3Control that refers to them, and AddRound last. Camera, Player and Pose are
 * helpers that create scene objects and fill in their component references.
 */
using Engine.Characters;
using Engine.Physics;

namespace Game3;

/// <summary>The candy-carving round: the room and the table with its closed tins, a candy plate of each design
/// (parked out of sight until a tin is opened), the needle, the player's character, the camera with its fly-over path and poses,
/// and the display.</summary>
public static class CandyScene
{
    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, CandyTuning.Sunlight);

        // The camera comes first so everything created after it finds it.
        Camera(scene);

        scene.Add(CandyProps.Floor());
        scene.Add(CandyProps.Hall());
        scene.Add(CandyProps.Table());
        scene.Add(CandyProps.Tins());
        // The array keeps the order of CasePositions, so cases[i] is the tin whose lid shows i + 1
        // pips.
        var cases = new DalgonaCase[CandyProps.CasePositions.Length];
        for (int i = 0; i < cases.Length; i++)
        {
            cases[i] = CandyProps.Case(i);
            scene.Add(cases[i].SceneObject);
        }
        // The marker starts hidden; the player's control gets the reference and with it the means
        // to show and move it.
        var marker = CandyProps.Marker();
        scene.Add(marker);

        var plates = new Dalgona[CandyShapes.All.Length];
        for (int i = 0; i < plates.Length; i++)
        {
            plates[i] = DalgonaModel.Build(CandyShapes.All[i]);
            // Plates are spread along x so that they do not share a spot: plate 2 waits two gaps
            // from PlateParking.
            plates[i].Transform.LocalPosition = CandyTuning.PlateParking + new Vector3(i * CandyTuning.PlateParkingGap, 0f, 0f);
            scene.Add(plates[i].SceneObject);
        }

        var needle = NeedleModel.Build();
        scene.Add(needle.SceneObject);

        // Needs the finished cases and marker, so it comes after both.
        var player = Player(cases, marker);
        scene.Add(player.SceneObject);

        var panel = CandyHud.Build(scene, out var revive);

        var game = new Game3Control
        {
            _needleControl = needle,
            _playerControl = player,
            _allDalgonas = plates,
        };
        // Comes last because the round takes the finished control, panel and revive offer.
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(panel, revive, CandyHud.SortOrder), new CandyAutoPlayer());
    }

    /// <summary>
    /// Creates the fly-over path and the three resting poses before the camera, because
    /// CameraControl is given references to them. The camera itself starts at the lobby pose, not
    /// on the path.
    /// </summary>
    private static CameraControl Camera(Scene scene)
    {
        var path = new SceneObject("CamPath");
        var points = new SceneObject[CandyTuning.FlyOver.Length];
        // The points keep the order of FlyOver, which is the order MyPath receives them in.
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = path.AddChild(new SceneObject($"Point{i}"));
            points[i].Transform.LocalPosition = CandyTuning.FlyOver[i];
        }
        var myPath = path.AddComponent(new MyPath { _paths = points });
        scene.Add(path);

        var after = Pose(scene, "PosCamAfterPath", CandyTuning.AfterPathPosition, CandyTuning.AfterPathEuler);
        var choose = Pose(scene, "PosCamChooseCase", CandyTuning.ChoosePosition, CandyTuning.ChooseEuler);
        var win = Pose(scene, "PosCamWin", CandyTuning.WinPosition, CandyTuning.WinEuler);

        var obj = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.LocalPosition = CandyTuning.LobbyPosition;
        obj.Transform.LocalEulerAngles = CandyTuning.LobbyEuler;
        // A child of the camera, so the confetti moves with the view wherever the camera goes.
        obj.AddChild(CameraConfetti.Build(36, Palette.Confetti));
        obj.AddComponent(new Engine.Rendering.Camera { FieldOfView = CandyTuning.FieldOfView, FarClip = 200f, ClearColor = CandyTuning.Sky });
        var control = obj.AddComponent(new CameraControl
        {
            m_IsNeedDestroy = true,
            _disLook = CandyTuning.DisLook,
            _flyOverTarget = CandyTuning.FlyOverTarget,
            _pathCam = myPath,
            _posCamAfterPath = after,
            _posCamChooseCase = choose,
            _posCamWin = win,
        });
        scene.Add(obj);
        return control;
    }

    /// <summary>
    /// Adds an empty object that only carries a position and a rotation, for the camera control to
    /// refer to.
    /// </summary>
    private static SceneObject Pose(Scene scene, string name, Vector3 position, Vector3 euler)
    {
        var pose = new SceneObject(name);
        pose.Transform.LocalPosition = position;
        pose.Transform.LocalEulerAngles = euler;
        scene.Add(pose);
        return pose;
    }

    /// <summary>The player's contestant at the corner of the table, in the red-light tracksuit and the equipped hat.</summary>
    private static PlayerControl Player(DalgonaCase[] cases, SceneObject marker)
    {
        var root = new SceneObject("Player") { Tag = Tag.Player, Layer = LayerTable.PlayerLayer };
        root.Transform.LocalPosition = CandyTuning.PlayerPosition;
        root.Transform.LocalEulerAngles = new Vector3(0f, CandyTuning.PlayerYaw, 0f);
        var main = HumanoidFigure.Build(Cast.Tracksuit(CandyTuning.PlayerSuit), "Main");
        HatDressing.DressPlayer(main);
        root.AddChild(main);
        // The layer mask matches the layer that CandyProps.Case puts on each tin, so the two must
        // change together. Counted from 0, _marked = 1 is the middle tin of the back row. A case's
        // origin lies at TableTop + 0.008 + CaseFloor, so adding _markerHeight to it gives exactly
        // TableTop; the marker's bars, centred 0.03 up and 0.05 high, then begin 0.005 above the
        // table top.
        return root.AddComponent(new PlayerControl
        {
            _layerSelect = LayerMask.FromLayers(CandyTuning.CaseLayer),
            _cases = cases,
            _marker = marker,
            _marked = 1,
            _markerHeight = -CandyTuning.CaseFloor - 0.008f,
        });
    }
}
