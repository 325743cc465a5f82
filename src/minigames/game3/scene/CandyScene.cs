using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using Game.MiniGames;

namespace Game3;

/// <summary>The candy-carving round: the room and the table with its closed tins, a candy plate of each design
/// (parked out of sight until a tin is opened), the needle, the player's character, the camera with its fly-over path and poses,
/// and the display.</summary>
public static class CandyScene
{
    private static readonly Color[] s_confetti =
    [
        Color.FromHex(0xFF4F7B), Color.FromHex(0xFFD23F), Color.FromHex(0x3DDC97), Color.FromHex(0x4CC9F0),
        Color.FromHex(0xB388FF), Color.FromHex(0xFF9F1C),
    ];

    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, CandyTuning.Sunlight);

        // The camera comes first so everything created after it finds it.
        Camera(scene);

        scene.Add(CandyProps.Floor());
        scene.Add(CandyProps.Hall());
        scene.Add(CandyProps.Table());
        scene.Add(CandyProps.Tins());
        var cases = new DalgonaCase[CandyProps.CasePositions.Length];
        for (int i = 0; i < cases.Length; i++)
        {
            cases[i] = CandyProps.Case(i);
            scene.Add(cases[i].SceneObject);
        }
        var marker = CandyProps.Marker();
        scene.Add(marker);

        var plates = new Dalgona[CandyShapes.All.Length];
        for (int i = 0; i < plates.Length; i++)
        {
            plates[i] = DalgonaModel.Build(CandyShapes.All[i]);
            plates[i].Transform.LocalPosition = CandyTuning.PlateParking + new Vector3(i * CandyTuning.PlateParkingGap, 0f, 0f);
            scene.Add(plates[i].SceneObject);
        }

        var needle = NeedleModel.Build();
        scene.Add(needle.SceneObject);

        var player = Player(cases, marker);
        scene.Add(player.SceneObject);

        var panel = CandyHud.Build(scene, out var revive);

        var game = new Game3Control
        {
            PanelInGame = panel,
            PanelRevive = revive,
            _needleControl = needle,
            _playerControl = player,
            _allDalgonas = plates,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new CandyAutoPlayer(), CandyHud.SortOrder);
    }

    private static CameraControl Camera(Scene scene)
    {
        var path = new SceneObject("CamPath");
        var points = new SceneObject[CandyTuning.FlyOver.Length];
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
        obj.AddChild(Confetti());
        obj.AddComponent(new Engine.Rendering.Camera { FieldOfView = CandyTuning.FieldOfView, FarClip = 200f, ClearColor = CandyTuning.Sky });
        var control = obj.AddComponent(new CameraControl
        {
            m_IsNeedDestroy = true,
            _disLook = CandyTuning.DisLook,
            _pathCam = myPath,
            _posCamAfterPath = after,
            _posCamChooseCase = choose,
            _posCamWin = win,
        });
        scene.Add(obj);
        return control;
    }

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
        return root.AddComponent(new PlayerControl
        {
            _layerSelect = LayerMask.FromLayers(CandyTuning.CaseLayer),
            _cases = cases,
            _marker = marker,
            _marked = 1,
            _markerHeight = -CandyTuning.CaseFloor - 0.008f,
        });
    }

    /// <summary>The camera's first child: confetti that rains in front of the lens at the win (hidden until then).</summary>
    private static SceneObject Confetti()
    {
        var root = new SceneObject("WinConfetti");
        const int count = 36;
        var pieces = new Transform[count];
        var starts = new Vector3[count];
        var materials = new Material[s_confetti.Length];
        for (int c = 0; c < materials.Length; c++) materials[c] = Material.Lit(s_confetti[c], "Confetti");
        for (int i = 0; i < count; i++)
        {
            var piece = root.AddChild(new SceneObject("Confetti"));
            piece.Transform.LocalScale = new Vector3(0.07f, 0.005f, 0.11f);
            piece.AddComponent(new MeshRenderer(Mesh.Cube, materials[i % materials.Length]));
            pieces[i] = piece.Transform;
            // A fixed scatter across the view, staggered in height so they keep arriving.
            float x = ((i * 37) % 19 - 9) * 0.16f;
            float y = 1.2f + (i * 53 % 23) * 0.12f;
            float z = 3f + (i * 29 % 7) * 0.25f;
            starts[i] = new Vector3(x, y, z);
        }
        root.AddComponent(new CandyConfetti { _pieces = pieces, _starts = starts });
        root.SetActive(false);
        return root;
    }
}
