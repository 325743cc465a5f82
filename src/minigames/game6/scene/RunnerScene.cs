namespace Game6;

/// <summary>The runner's round: the track over the water with its pooled pieces and the stop-bar stretch, the runner
/// and the boss, the camera rig with its win confetti, the display and the start panel.</summary>
public static class RunnerScene
{
    private const int CandyPool = 44;
    private const int ThornsPool = 8;
    private const int CratePool = 8;
    /// <summary>Fills a game scene (its game master is added by the bootstrap).</summary>
    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, RunnerTuning.Sunlight);

        RunnerTrack.Build(scene);

        var fightSpot = new SceneObject("PosPlayerFight");
        fightSpot.Transform.Position = RunnerLayout.FightSpot;
        scene.Add(fightSpot);
        var player = RunnerCharacters.Runner(fightSpot.Transform);
        scene.Add(player.SceneObject);
        var boss = RunnerCharacters.Boss(RunnerLayout.BossStart);
        scene.Add(boss.SceneObject);

        var pieces = new SceneObject("Pieces");
        pieces.AddComponent(new TrackSpawner
        {
            _runner = player.Transform,
            _items = RunnerLayout.Items(),
            _pools =
            [
                RunnerModels.Pool(pieces, TrackPiece.Candy, CandyPool),
                RunnerModels.Pool(pieces, TrackPiece.Thorns, ThornsPool),
                RunnerModels.Pool(pieces, TrackPiece.Crate, CratePool),
            ],
        });
        scene.Add(pieces);
        var stopBar = RunnerModels.StopBarSection();
        scene.Add(stopBar);

        CameraRig(scene, player.Transform);

        var (panel, revive) = RunnerHud.Build(scene);
        var game = new Game6Control
        {
            _playerControl = player,
            _enemyControl = boss,
            _stopBar = stopBar,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(panel, revive, RunnerHud.SortOrder), new RunnerAutoPlayer());
    }

    /// <summary>The rig CameraControl moves: its first child is the win confetti, its second the lens that shakes.</summary>
    private static void CameraRig(Scene scene, Transform runner)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = runner.Position + RunnerTuning.CameraOffset;
        rig.Transform.LocalEulerAngles = new Vector3(RunnerTuning.CameraPitch, 0f, 0f);

        // The rig's first child: the win shows it.
        rig.AddChild(CameraConfetti.Build(36, Palette.Confetti));

        var lens = rig.AddChild(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        lens.AddComponent(new Camera { FieldOfView = RunnerTuning.CameraFov, FarClip = 170f, ClearColor = RunnerTuning.Sky });

        var fightView = new SceneObject("PosCamFight");
        var spot = RunnerLayout.FightSpot;
        var from = spot + RunnerTuning.FightCameraFromSpot;
        fightView.Transform.Position = from;
        fightView.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(spot + RunnerTuning.FightLookFromSpot - from), Vector3.UnitY);
        rig.AddComponent(new CameraControl
        {
            _target = runner,
            _speedFollow = RunnerTuning.CameraFollow,
            _posCamFight = fightView.Transform,
            _lens = lens.Transform,
        });
        // The fight view is a marker of its own, not part of the rig that moves.
        scene.Add(fightView);
        scene.Add(rig);
    }
}
