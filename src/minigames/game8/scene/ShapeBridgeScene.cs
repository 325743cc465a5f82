/*
 * Assembles the scene in code and hands it to the round. Build makes the scenery, the shared shard
 * pool and the glass looks, then an inactive board and a GameLevel for each entry of LevelLines,
 * and then the player, camera and HUD, which Game8Control receives. The bridge runs along +Z:
 * LineZ gives a line's depth, and a board's rails, goal and win view follow from its last line.
 * Things are built before whatever refers to them, such as the looks before the tiles and the
 * player before its camera.
 */
using Engine.Characters;
using Engine.Physics;
using Game.Util;
using T = Game8.ShapeBridgeTuning;

namespace Game8;

/// <summary>The shape-glass bridge's scene: the arena over a deep gap, the start platform, one board of lines per level
/// (inactive until the controller picks one, each with its goal), the jumper, the camera, the shard pool and the HUD.</summary>
public static class ShapeBridgeScene
{
    /// <summary>
    /// One pool serves the tiles of the boards and the camera's confetti.
    /// </summary>
    private const int ShardCapacity = 320;
    /// <summary>
    /// The tile's scale stretches its panes, so a pane 1 by 1 in X and Z covers the whole tile.
    /// </summary>
    private static readonly Vector3 s_unitPane = new(1f, 0.08f, 1f);

    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, ShapeBridgeTuning.Sunlight);
        scene.Add(Arena());
        scene.Add(StartPlatform());

        var shards = GlassShards.Build("GlassShards", ShardCapacity);
        scene.Add(shards.SceneObject);

        // Read once per build; the pink and green looks keep the chosen colours for the life of
        // the scene.
        bool colourSafe = CueColour.IsColourSafe(scene);
        // The tiles share these looks and materials. Tile.Init therefore colours a true marker
        // through the renderer's own material copy, leaving the other markers unchanged.
        var looks = new Looks(
            new GlassLook("Plain", T.PlainBody, T.PlainRim),
            new GlassLook("Pink", T.PinkBodyCue.For(colourSafe), T.PinkRimCue.For(colourSafe)),
            new GlassLook("Green", T.GreenBodyCue.For(colourSafe), T.GreenRimCue.For(colourSafe)),
            new GlassLook("Broken", Color.Clear, T.BrokenRim),
            Material.Flat(T.Marker, "Marker"),
            Material.Flat(T.TrueRing, "TrueRing"));
        var boards = new BoardControl[T.LevelLines.Length];
        var levels = new GameLevel[T.LevelLines.Length];
        for (int i = 0; i < boards.Length; i++)
        {
            boards[i] = Board(i, T.LevelLines[i], looks, shards);
            // LevelTimes is read with the index of LevelLines, so it needs at least as many
            // entries or this throws.
            levels[i] = new GameLevel { Time = T.LevelTimes[i] };
            scene.Add(boards[i].SceneObject);
        }

        var player = Player();
        scene.Add(player.SceneObject);
        var camera = CameraRig(scene, player.Transform, shards);
        scene.Add(camera.SceneObject);
        var hud = ShapeBridgeHud.Build(scene);

        var game = new Game8Control
        {
            _allGameLevels = levels,
            _boards = boards,
            _playerControl = player,
            _cameraControl = camera,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(hud.Panel, hud.Revive, ShapeBridgeHud.SortOrder), new ShapeBridgeAutoPlayer());
    }

    private sealed record Looks(GlassLook Plain, GlassLook Pink, GlassLook Green, GlassLook Broken, Material Marker, Material Ring);

    public static float LineZ(int line) => T.FirstLineZ + line * T.LineGap;

    private static BoardControl Board(int index, int lines, Looks looks, GlassShards shards)
    {
        var root = new SceneObject($"Board{index}");
        var rails = new SceneryBatch();
        float last = LineZ(lines - 1);
        // Comes to last + 1. With the centre used below, the side rails run from z = 0.5 to last +
        // 1.5: a last line at 30 gives length 31 and centre 16, so 0.5 to 31.5.
        float length = last - 1f + 2f;
        // From the middle to the outer edge of the outermost tile, plus 0.2. A rail is 0.25 wide
        // and centred there, so 0.075 stays free between it and the glass.
        float half = (T.TilesPerLine - 1) * T.TileGap * 0.5f + T.TileScale.X * 0.5f + 0.2f;
        for (int side = -1; side <= 1; side += 2)
            rails.Box(new Vector3(side * half, -0.25f, 1f + length * 0.5f - 0.5f), new Vector3(0.25f, 0.3f, length), T.Steel);
        for (int j = 0; j < lines; j++)
            rails.Box(new Vector3(0f, -0.3f, LineZ(j)), new Vector3(2f * half, 0.16f, 0.3f), T.Steel);
        root.AddChild(rails.Build("Rails"));

        for (int j = 0; j < lines; j++)
        {
            var line = root.AddChild(new SceneObject($"Line{j:00}"));
            line.Transform.LocalPosition = new Vector3(0f, 0f, LineZ(j));
            for (int i = 0; i < T.TilesPerLine; i++) line.AddChild(Tile(i, looks, shards));
            // Line.OnCreate collects the Tile components below it, so the tiles are attached
            // first.
            line.AddComponent(new Line());
        }

        float goalZ = last + T.GoalDistance;
        var goal = root.AddChild(GoalPlatform(goalZ));
        var camWin = root.AddChild(new SceneObject("CamWin"));
        // WinView is an offset from the goal, so the closing shot is framed alike on short and
        // long boards.
        camWin.Transform.LocalPosition = new Vector3(0f, 0f, goalZ) + T.WinView;
        camWin.Transform.LocalEulerAngles = T.WinViewRotation;
        var board = root.AddComponent(new BoardControl { _goal = goal.Transform, _camWin = camWin.Transform });
        // Switched off before the caller adds it to the scene. Game8Control activates the chosen
        // board, and that is when BoardControl registers and gathers its lines.
        root.SetActive(false);
        return board;
    }

    private static SceneObject Tile(int i, Looks looks, GlassShards shards)
    {
        var tile = new SceneObject($"Tile{i}");
        // Centres the row on x = 0: three tiles would stand at -1, 0 and +1 gaps, four at -1.5,
        // -0.5, 0.5 and 1.5.
        tile.Transform.LocalPosition = new Vector3((i - (T.TilesPerLine - 1) * 0.5f) * T.TileGap, 0f, 0f);
        tile.Transform.LocalScale = T.TileScale;
        var main = Pane(tile, "GlassMain", looks.Plain, true);
        var pink = Pane(tile, "GlassPink", looks.Pink, false);
        var green = Pane(tile, "GlassGreen", looks.Green, false);
        var broken = Pane(tile, "GlassBreak", looks.Broken, false);
        var markers = new Dictionary<TypeShape, SceneObject>();
        var rings = new Dictionary<TypeShape, SceneObject>();
        // Divides out the tile's scale so that markers keep their proportions: on a tile scaled 3
        // in X, 1.25 / 3 = 0.417 locally, which is 1.25 again in the scene.
        var size = new Vector3(1.25f / T.TileScale.X, 1f, 1.25f / T.TileScale.Z);
        // A tile gets all three markers, hidden, because its shape is drawn at random later;
        // Tile.Init then shows the one it needs.
        foreach (var shape in new[] { TypeShape.Triangle, TypeShape.Circle, TypeShape.Square })
        {
            var marker = tile.AddChild(new SceneObject($"Marker{shape}"));
            marker.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
            marker.Transform.LocalScale = size;
            marker.AddComponent(new MeshRenderer(ShapeMarkers.For(shape), looks.Marker));
            var ring = marker.AddChild(new SceneObject("TrueRing"));
            // As a child of the marker, the ring is hidden and raised with it. In the tile's units
            // it lies 0.01 above the tile's origin, just under the marker at 0.03.
            ring.Transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
            ring.Transform.LocalScale = new Vector3(1.55f, 1f, 1.55f);
            ring.AddComponent(new MeshRenderer(Mesh.Ring, looks.Ring));
            ring.SetActive(false);
            marker.SetActive(false);
            markers[shape] = marker;
            rings[shape] = ring;
        }
        // _originalScale repeats the transform's scale because Tile.Active shrinks the transform
        // to zero, and Show needs the full size to grow back to.
        tile.AddComponent(new Tile
        {
            _glassMain = main,
            _glassPink = pink,
            _glassGreen = green,
            _glassBreak = broken,
            _shapeMapper = markers,
            _trueRings = rings,
            _shards = shards,
            _originalScale = T.TileScale,
        });
        return tile;
    }

    private static SceneObject Pane(SceneObject tile, string name, GlassLook look, bool active)
    {
        var pane = tile.AddChild(GlassPane.Build(name, s_unitPane, look));
        // Half the pane's 0.08 thickness, which brings the top face of a centred pane level with
        // the tile's origin.
        pane.Transform.LocalPosition = new Vector3(0f, -0.04f, 0f);
        pane.SetActive(active);
        return pane;
    }

    /// <summary>The goal: a platform with a gold disc; its object stands where the jumper lands.</summary>
    private static SceneObject GoalPlatform(float z)
    {
        var goal = new SceneObject("Goal");
        goal.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var batch = new SceneryBatch();
        // Reaches from 1 before the goal's origin to 7 beyond it, with its top at y = 0, where the
        // jumper lands.
        batch.Box(new Vector3(0f, -0.6f, 3f), new Vector3(10f, 1.2f, 8f), T.Platform);
        batch.Box(new Vector3(0f, -0.02f, -0.85f), new Vector3(10f, 0.05f, 0.3f), T.PlatformTrim, unlit: true);
        // The disc is centred on the goal's origin because JumpToWin flies to that point; moving
        // one means moving the other.
        batch.Add(Mesh.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(2.4f, 0.05f, 2.4f), T.Goal);
        batch.Box(new Vector3(-3.5f, 1.5f, 5f), new Vector3(0.3f, 3f, 0.3f), T.Steel);
        batch.Box(new Vector3(3.5f, 1.5f, 5f), new Vector3(0.3f, 3f, 0.3f), T.Steel);
        batch.Box(new Vector3(0f, 3.1f, 5f), new Vector3(7.3f, 0.5f, 0.3f), T.WallLight, unlit: true);
        goal.AddChild(batch.Build("GoalPlatform"));
        return goal;
    }

    private static SceneObject StartPlatform()
    {
        var batch = new SceneryBatch();
        // Spans z = -10 to 1 with its top at y = 0, level with the bridge.
        batch.Box(new Vector3(0f, -0.6f, -4.5f), new Vector3(10f, 1.2f, 11f), T.Platform);
        batch.Box(new Vector3(0f, -0.02f, 0.85f), new Vector3(10f, 0.05f, 0.3f), T.PlatformTrim, unlit: true);
        return batch.Build("StartPlatform");
    }

    private static SceneObject Arena()
    {
        var batch = new SceneryBatch();
        const float near = -30f, far = 80f, halfWidth = 16f;
        float length = far - near, mid = (far + near) * 0.5f;
        float height = 16f - T.GapFloorY;
        // The walls stand on the gap floor and end at y = 16, so their centre depends on the
        // floor: one at -20 would give a height of 36 and a centre at -2.
        float wallY = T.GapFloorY + height * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            batch.Box(new Vector3(side * halfWidth, wallY, mid), new Vector3(1f, height, length), T.Wall);
            // Strips stand every 8 units from z = -26 to 78, 14 to a side. The 0.52 inset makes
            // them stick out slightly from the wall's inner face, which lies 0.5 in from its
            // centre.
            for (float z = near + 4f; z < far; z += 8f)
                batch.Box(new Vector3(side * (halfWidth - 0.52f), -4f, z), new Vector3(0.05f, 20f, 0.25f), T.WallLight, unlit: true);
        }
        batch.Box(new Vector3(0f, wallY, far), new Vector3(2f * halfWidth, height, 1f), T.Wall);
        batch.Box(new Vector3(0f, T.GapFloorY, mid), new Vector3(2f * halfWidth, 0.5f, length), T.GapFloor);
        return batch.Build("Arena");
    }

    private static PlayerControl Player()
    {
        var root = new SceneObject("Player") { Tag = Tag.Player, Layer = LayerTable.PlayerLayer };
        root.Transform.LocalPosition = new Vector3(0f, 0f, T.PlayerStartZ);
        // Kinematic so that the jump tweens alone move the body; PlayerControl frees it on a fall.
        root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        // Centred at half its height, which puts the bottom at the feet and the root's origin on
        // the ground.
        root.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.5f), Center = new Vector3(0f, 0.9f, 0f) });
        // Attached before PlayerControl, whose OnCreate looks for the animator and ragdoll among
        // the children.
        root.AddChild(HatDressing.PlayerFigure(Cast.Tracksuit(T.PlayerSuit)));
        return root.AddComponent(new PlayerControl { _timeJump = T.TimeJump, _heightJump = T.HeightJump });
    }

    private static CameraControl CameraRig(Scene scene, Transform target, GlassShards shards)
    {
        var start = new SceneObject("StartFollowView");
        start.Transform.LocalPosition = T.StartView;
        start.Transform.LocalEulerAngles = T.StartViewRotation;
        scene.Add(start);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = T.LobbyView;
        camera.Transform.LocalEulerAngles = T.LobbyViewRotation;
        camera.AddComponent(new Camera { FieldOfView = T.CameraFieldOfView, FarClip = 300f, ClearColor = T.Sky });
        // Has to stay the camera's first child, since the win sequence switches on child 0.
        camera.AddChild(ShardConfetti.Build(shards, new Vector3(0f, -1f, 4.5f), 90));
        // The win view is not set here: it belongs to a board, and Game8Control.OnInit supplies it
        // once the level is known.
        return camera.AddComponent(new CameraControl { _target = target, _speedFollow = T.CameraSpeedFollow, _posStartFollow = start.Transform });
    }
}
