/*
 * Assembles the whole glass bridge scene in code from the values in GlassBridgeTuning. Build makes
 * the scenery, shard pool, layouts, far platform, character, camera and HUD, then hands the
 * references to Game2Control, which runs the round. The order follows the dependencies: the camera
 * rig needs the player and the shards, the HUD needs the rig, and the controller needs nearly all
 * of them. StepZ and LaneX are the shared grid that places both panes and rails.
 */
using Engine.Characters;
using Engine.Physics;
using Game.Util;
using T = Game2.GlassBridgeTuning;

namespace Game2;

/// <summary>The glass bridge's scene: the arena over a deep gap, the start platform, the layouts (inactive until the
/// controller picks one), the far platform with its door, the character, the camera rig, the shard pool and the HUD.</summary>
public static class GlassBridgeScene
{
    /// <summary>
    /// One pool serves both the breaking panes and the win confetti, so the two draw on the same
    /// capacity.
    /// </summary>
    private const int ShardCapacity = 720;

    public static void Build(Scene scene, IMiniGame miniGame)
    {
        var layers = new SceneObject("Layers");
        layers.AddComponent(new GlassBridgeLayers());
        scene.Add(layers);

        GameSceneKit.AddSun(scene, GlassBridgeTuning.Sunlight);

        scene.Add(Arena());
        scene.Add(StartPlatform());

        var shards = GlassShards.Build("GlassShards", ShardCapacity);
        // The pane lies flat, so its face is X by Z (1.7 by 1.7) and its thickness is Y (0.08).
        var effect = shards.SceneObject.AddComponent(new EffectBreak
        {
            _shards = shards,
            _paneSize = new Vector2(T.PaneSize.X, T.PaneSize.Z),
            _thickness = T.PaneSize.Y,
        });
        scene.Add(shards.SceneObject);

        // The same look object goes to every pane and to the controller as _initMat, so a pane
        // that is reset returns to exactly the look it was built with.
        var resting = new GlassLook("Resting", T.RestingBody, T.RestingRim);
        var levels = new GameLevel[T.Layouts.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = Layout(i, T.Layouts[i], resting);
            scene.Add(levels[i].SceneObject);
        }

        // A single far platform serves all layouts. It is built at the origin, and each level's
        // PosEndArea marks where its standing point belongs.
        var endMap = EndPlatform(out var door);
        scene.Add(endMap);

        var player = Player();
        scene.Add(player.SceneObject);

        var rig = CameraRig(player.SceneObject, shards);
        scene.Add(rig.SceneObject);

        var hud = GlassBridgeHud.Build(scene, rig);

        var game = new Game2Control
        {
            _allLevels = levels,
            _initMat = resting,
            _trueMat = new GlassLook("Revealed", T.TrueBody, T.TrueRim),
            _trueSafeMat = new GlassLook("RevealedSafe", T.TrueBodyCue.Safe, T.TrueRimCue.Safe),
            _chooseMat = new GlassLook("Choosable", T.ChooseBody, T.ChooseRim),
            _playerControl = player,
            _endMap = endMap,
            _effWin = hud.WinBanner,
            _effBreakStepObject = effect,
            _doorObject = door,
            _cameraControl = rig,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(hud.Panel, hud.Revive, GlassBridgeHud.SortOrder), new GlassBridgeAutoPlayer());
    }

    /// <summary>Layout <paramref name="index"/>: its steps of panes over steel rails, and where the far platform goes.</summary>
    private static GameLevel Layout(int index, BridgeLayout layout, GlassLook resting)
    {
        var root = new SceneObject($"Layout{index}");
        var rails = new SceneryBatch();
        // The rails start 0.5 inside the start platform and end 1.5 past the centre of the last
        // step. With six steps lastZ is 15.4, so the length is 16.5 and the centre 8.65, which
        // spans z 0.4 to 16.9.
        float lastZ = StepZ(layout.Steps - 1);
        float railLength = lastZ - T.StartPlatformFront + 2f;
        float railZ = T.StartPlatformFront + railLength * 0.5f - 0.5f;
        for (int lane = 0; lane < layout.Lanes; lane++)
        {
            float x = LaneX(lane, layout.Lanes);
            for (int side = -1; side <= 1; side += 2)
            {
                // Each lane has its own pair of rails, centred 0.02 outside the pane's edges. The
                // steel tops out at -0.05 and the light strip at -0.025, both below the walking
                // surface at 0.
                float rx = x + side * (T.PaneSize.X * 0.5f + 0.02f);
                rails.Box(new Vector3(rx, -0.16f, railZ), new Vector3(0.14f, 0.22f, railLength), T.Steel);
                rails.Box(new Vector3(rx, -0.04f, railZ), new Vector3(0.06f, 0.03f, railLength), T.SteelLight);
            }
        }
        for (int s = 0; s < layout.Steps; s++)
        {
            float z = StepZ(s);
            // Half the width of a crossbeam: out to the outer lane's centre, then to the pane's
            // edge, plus 0.1 to reach under the outer rail. Two lanes give 1.125 + 0.85 + 0.1 =
            // 2.075.
            float half = (layout.Lanes - 1) * T.LaneGap * 0.5f + T.PaneSize.X * 0.5f + 0.1f;
            rails.Box(new Vector3(0f, -0.3f, z - T.PaneSize.Z * 0.5f + 0.08f), new Vector3(2f * half, 0.1f, 0.12f), T.Steel);
            rails.Box(new Vector3(0f, -0.3f, z + T.PaneSize.Z * 0.5f - 0.08f), new Vector3(2f * half, 0.1f, 0.12f), T.Steel);
        }
        root.AddChild(rails.Build("Rails"));

        for (int s = 0; s < layout.Steps; s++)
        {
            var stepObject = root.AddChild(new SceneObject($"Step{s:00}"));
            // Sunk by half the pane's thickness so that the pane tops lie at y = 0, level with
            // both platforms.
            stepObject.Transform.LocalPosition = new Vector3(0f, -T.PaneSize.Y * 0.5f, StepZ(s));
            var panes = new StepObject[layout.Lanes];
            for (int lane = 0; lane < layout.Lanes; lane++)
            {
                var pane = GlassPane.Build($"Pane{lane}", T.PaneSize, resting);
                // The player's _jumpLayer mask is built from this same constant; panes on another
                // layer would fall outside it.
                pane.Layer = T.GlassLayer;
                pane.Transform.LocalPosition = new Vector3(LaneX(lane, layout.Lanes), 0f, 0f);
                pane.AddComponent(new BoxCollider { Size = T.PaneSize });
                // StepObject looks up the GlassPane on its own object, so it must sit on the
                // object that GlassPane.Build returned. The array keeps lane order, which
                // TutorialHand relies on to find a pane by index.
                panes[lane] = pane.AddComponent(new StepObject());
                stepObject.AddChild(pane);
            }
            stepObject.AddComponent(new Step { _stepObjects = panes });
        }

        // The marker lies 2.9 past the last step: z 18.3 for six steps, 28.7 for ten.
        var end = root.AddChild(new SceneObject("PosEndArea"));
        end.Transform.LocalPosition = new Vector3(0f, 0f, lastZ + T.EndPlatformDistance);
        var level = root.AddComponent(new GameLevel { _posEndArea = end, _totalTime = layout.Seconds });
        root.SetActive(false);
        return level;
    }

    public static float StepZ(int step) => T.FirstStepZ + step * T.StepGap;

    /// <summary>
    /// Centres the lanes on x = 0, with lane 0 at the lowest x: two lanes give -1.125 and 1.125,
    /// three give -2.25, 0 and 2.25.
    /// </summary>
    public static float LaneX(int lane, int lanes) => (lane - (lanes - 1) * 0.5f) * T.LaneGap;

    private static SceneObject StartPlatform()
    {
        var batch = new SceneryBatch();
        float depth = T.StartPlatformDepth;
        float centreZ = T.StartPlatformFront - depth * 0.5f;
        batch.Box(new Vector3(0f, -0.6f, centreZ), new Vector3(2f * T.PlatformHalfWidth, 1.2f, depth), T.Platform);
        // The trim rises 0.005 above the platform's top, so the two surfaces do not coincide and
        // flicker.
        batch.Box(new Vector3(0f, -0.02f, T.StartPlatformFront - 0.15f), new Vector3(2f * T.PlatformHalfWidth, 0.05f, 0.3f), T.PlatformTrim, unlit: true);
        Posts(batch, centreZ, depth);
        return batch.Build("StartPlatform");
    }

    /// <summary>The far platform (its object stands where the character lands) with a door in a frame.</summary>
    private static SceneObject EndPlatform(out SceneObject door)
    {
        // The root's origin is the landing point, so the platform reaches from 0.9 in front of it
        // to 9.1 behind. Moving the root carries the door and its frame along.
        var root = new SceneObject("EndMap");
        var batch = new SceneryBatch();
        const float depth = 10f;
        batch.Box(new Vector3(0f, -0.6f, depth * 0.5f - 0.9f), new Vector3(2f * T.PlatformHalfWidth, 1.2f, depth), T.Platform);
        batch.Box(new Vector3(0f, -0.02f, -0.75f), new Vector3(2f * T.PlatformHalfWidth, 0.05f, 0.3f), T.PlatformTrim, unlit: true);
        // The posts' inner faces are at x = -1.25 and 1.25, leaving an opening of 2.5, exactly the
        // door panel's width.
        batch.Box(new Vector3(-1.5f, 1.7f, 6f), new Vector3(0.5f, 3.4f, 0.5f), T.DoorFrame);
        batch.Box(new Vector3(1.5f, 1.7f, 6f), new Vector3(0.5f, 3.4f, 0.5f), T.DoorFrame);
        batch.Box(new Vector3(0f, 3.6f, 6f), new Vector3(3.5f, 0.5f, 0.5f), T.DoorFrame);
        batch.Box(new Vector3(0f, 4.2f, 6.3f), new Vector3(2.8f, 0.7f, 0.1f), T.PlatformTrim, unlit: true);
        Posts(batch, depth * 0.5f - 0.9f, depth);
        root.AddChild(batch.Build("Platform"));

        // The door is an object of its own, outside the platform's batch, so the controller can
        // handle it separately.
        door = root.AddChild(new SceneObject("Door"));
        door.Transform.LocalPosition = new Vector3(0f, 1.7f, 6f);
        var panel = new SceneryBatch();
        panel.Box(Vector3.Zero, new Vector3(2.5f, 3.4f, 0.2f), T.Door);
        // Transforms apply from left to right: scale, then turn, then move. The quarter turn takes
        // +Y to -Z, towards the bridge, and -0.11 puts the disc 0.01 in front of the panel's face
        // at -0.1.
        panel.Add(Mesh.Disc, Matrix4x4.CreateScale(0.9f) * Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.4f, -0.11f), T.DoorMark, unlit: true);
        door.AddChild(panel.Build("DoorPanel"));
        return root;
    }

    /// <summary>Short bollards with glowing caps along both edges of a platform.</summary>
    private static void Posts(SceneryBatch batch, float centreZ, float depth)
    {
        // The first pair stands 0.6 in from the near edge and the rest follow every 2.2 while
        // inside the platform: six pairs for the depth of 12, five for 10.
        for (float z = centreZ - depth * 0.5f + 0.6f; z < centreZ + depth * 0.5f; z += 2.2f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * (T.PlatformHalfWidth - 0.3f);
                batch.Box(new Vector3(x, 0.35f, z), new Vector3(0.22f, 0.7f, 0.22f), T.DoorFrame);
                batch.Box(new Vector3(x, 0.74f, z), new Vector3(0.26f, 0.08f, 0.26f), T.WallLight, unlit: true);
            }
        }
    }

    /// <summary>Dark walls with strips of light down both sides, and the floor far below the bridge.</summary>
    private static SceneObject Arena()
    {
        var batch = new SceneryBatch();
        const float near = -30f, far = 70f;
        float length = far - near, mid = (far + near) * 0.5f;
        // The walls run from the gap floor at -48 up to y = 14, so the height is 62 and the centre
        // -17.
        float height = 14f - T.GapFloorY;
        float wallY = T.GapFloorY + height * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * T.ArenaHalfWidth;
            batch.Box(new Vector3(x, wallY, mid), new Vector3(1f, height, length), T.Wall);
            // Five strips per side, from y = -18 to 6. The offset of 0.52 just clears the wall's
            // half thickness of 0.5, on the side facing the bridge.
            for (float y = -18f; y <= 6f; y += 6f)
                batch.Box(new Vector3(x - side * 0.52f, y, mid), new Vector3(0.05f, 0.18f, length), T.WallLight, unlit: true);
        }
        batch.Box(new Vector3(0f, wallY, far), new Vector3(2f * T.ArenaHalfWidth, height, 1f), T.Wall);
        batch.Box(new Vector3(0f, T.GapFloorY, mid), new Vector3(2f * T.ArenaHalfWidth, 0.5f, length), T.GapFloor);
        for (float z = near + 5f; z < far; z += 10f)
            batch.Box(new Vector3(0f, T.GapFloorY + 0.3f, z), new Vector3(2f * T.ArenaHalfWidth - 4f, 0.05f, 0.3f), T.WallLight, unlit: true);
        return batch.Build("Arena");
    }

    private static PlayerControl Player()
    {
        var root = new SceneObject("Player") { Tag = Tag.Player, Layer = LayerTable.PlayerLayer };
        root.Transform.LocalPosition = new Vector3(0f, 0f, T.PlayerStartZ);
        // Without gravity and with every axis frozen, physics does not move the body; the collider
        // below has its base at the root, so the root marks the feet.
        root.AddComponent(new RigidBody { UseGravity = false, Constraints = RigidBodyConstraints.FreezeAll });
        root.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.5f), Center = new Vector3(0f, 0.9f, 0f) });
        root.AddChild(HatDressing.PlayerFigure(Cast.Tracksuit(T.PlayerSuit)));
        return root.AddComponent(new PlayerControl
        {
            _jumpLayer = LayerMask.FromLayers(T.GlassLayer),
            _timeJump = T.TimeJump,
            _jumpPower = T.JumpPower,
        });
    }

    /// <summary>The main camera behind and above the character; its first child throws confetti at the win.</summary>
    private static CameraControl CameraRig(SceneObject target, GlassShards shards)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Starts at the player's start position plus the follow offset, so the camera need not
        // travel to the character when the scene opens.
        camera.Transform.LocalPosition = new Vector3(0f, T.CameraOffset.Y, T.PlayerStartZ + T.CameraOffset.Z);
        camera.Transform.LocalEulerAngles = T.CameraRotation;
        // The HUD fetches this Camera from the rig's own object, so it has to stay on the same
        // object as CameraControl.
        camera.AddComponent(new Camera { FieldOfView = T.CameraFieldOfView, FarClip = 300f, ClearColor = T.Sky });
        camera.AddChild(ShardConfetti.Build(shards, new Vector3(0f, -1.2f, 4.5f), 90));
        return camera.AddComponent(new CameraControl
        {
            _target = target,
            _offset = T.CameraOffset,
            _wantedRotation = T.CameraRotation,
            _speedFollow = T.CameraSpeedFollow,
            _speedFollowPhysic = T.CameraSpeedFollow,
            _speedRotate = T.CameraSpeedRotate,
            _isKeepPosX = true,
            _posGameWin = T.CameraWinPosition,
            _rotGameWin = T.CameraWinRotation,
        });
    }
}
