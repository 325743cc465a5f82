/*
 * Assembles the marbles scene from parts made by MarblesYard, MarblesModels and MarblesHud, with
 * values from MarblesTuning. Build places the hole first, because the yard, the marker and the
 * camera poses derive from that one point. It then wires the thrower and marble factories into a
 * Game4Control and hands that to the round with the HUD and auto player.
 */
using T = Game4.MarblesTuning;

namespace Game4;

/// <summary>The marbles round: the yard with its hole, the thrower at the chalk line, the camera behind it, the display
/// and the controller with its level table.</summary>
internal static class MarblesScene
{
    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, MarblesTuning.Sunlight);

        var opening = new Vector3(0f, 0f, T.HoleDistance);
        scene.Add(MarblesYard.Build(opening));
        var hole = new SceneObject("PosHole");
        // The marker is separate from the opening: it sits at height 0.2, while the sand stays at
        // 0.
        hole.Transform.Position = opening + new Vector3(0f, T.HoleMarkerHeight, 0f);
        scene.Add(hole);

        var player = MarblesModels.Thrower(new Vector3(T.ThrowerX, 0f, 0f));
        var spawn = player.SceneObject.AddChild(new SceneObject("PosCreateBall"));
        // The throw direction has no X part, so marbles must start at X 0, in line with the hole,
        // though the thrower stands at X -0.27.
        spawn.Transform.Position = T.SpawnPoint;
        player._totalBall = T.TotalBall;
        player._rangleThrowSuccess = T.WindowWidth;
        player._speedControlForce = T.ChargeSpeed;
        player._dirForce = T.ThrowDirection;
        player._valueForce = T.ForceRange;
        player._valueForceSuceess = T.SuccessForce;
        player._posCreateBall = spawn.Transform;
        // A method, not a finished object: each call builds a new marble with its own body and
        // trail.
        player._ballPrefab = MarblesModels.PlayerMarble;
        scene.Add(player.SceneObject);

        scene.Add(Camera(opening));

        var hud = MarblesHud.Build(out var panel, out var revive);
        scene.Add(hud);

        var game = new Game4Control
        {
            _allLevels = T.Levels(),
            _playerControl = player,
            _posHole = hole.Transform,
            _ballEnemyPrefab = MarblesModels.EnemyMarble,
            _randomPosEnemyX = T.EnemyX,
            _randomPosEnemyZ = T.EnemyZ,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(panel, revive, MarblesHud.SortOrder), new MarblesAutoPlayer());
    }

    /// <summary>Behind the thrower looking down the yard (from further back until play starts); at the end it swings round beyond the hole to look back at the
    /// thrower over the marbles.</summary>
    private static SceneObject Camera(Vector3 opening)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        // With the hole at Z 5 and a share of 0.86 this is Z 4.3, just short of the hole.
        var look = new Vector3(0f, 0f, opening.Z * T.CameraLookShare);
        camera.Transform.Position = T.StartCameraPosition;
        // Position comes first, since the aim depends on where the camera stands.
        camera.Transform.LookAt(look);
        camera.AddComponent(new Camera { FieldOfView = 55f, FarClip = 200f, ClearColor = T.Sky });

        var end = new SceneObject("PosCamWinLose");
        // For the hole at Z 5 this is (0.5, 2.4, 7.6), beyond the hole.
        end.Transform.Position = opening + new Vector3(0.5f, 2.4f, 2.6f);
        end.Transform.LookAt(new Vector3(T.ThrowerX, 0.3f, 1.2f));
        var play = new SceneObject("PosCamPlay");
        play.Transform.Position = T.PlayCameraPosition;
        play.Transform.LookAt(look);
        camera.AddComponent(new CameraControl { m_IsNeedDestroy = true, _posCamPlay = play.Transform, _posCamWinLose = end.Transform });

        camera.AddChild(CameraConfetti.Build(28, Palette.Confetti));
        var holder = new SceneObject("CameraRig");
        holder.AddChild(camera);
        // The end and play poses are siblings of the camera, not children, so moving the camera
        // does not drag its own targets along.
        holder.AddChild(end);
        holder.AddChild(play);
        return holder;
    }
}
