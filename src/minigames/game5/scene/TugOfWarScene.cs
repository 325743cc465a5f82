using Game.Flow;

namespace Game5;

/// <summary>The tug-of-war round: the hall with its two platforms over the gap, the rope model (rope, ribbon and both
/// teams, which slide together with the pull), the camera with its end poses, the display and the menus.</summary>
public static class TugOfWarScene
{
    /// <summary>Fills a game scene (its game master is added by the bootstrap).</summary>
    public static void Build(Scene scene, IMiniGame miniGame)
    {
        GameSceneKit.AddSun(scene, TugOfWarTuning.Sunlight);

        // The named-clip player: only the hit of a body landing in the gap is needed from the red-light table.
        var sounds = new SceneObject("SoundManager");
        sounds.AddComponent(new global::SoundManager { sounds = TugOfWarClips.HitRows() });
        scene.Add(sounds);

        bool colourSafe = CueColour.IsColourSafe(scene);
        scene.Add(TugOfWarArena.Platforms(colourSafe));

        var ropeModel = new SceneObject("RopeModel");
        var mainRope = ropeModel.AddChild(TugOfWarArena.MainRope());
        var breakRope = ropeModel.AddChild(TugOfWarArena.BreakRope());
        var together = scene.World?.Services.Get<HeadToHeadRound>();
        Sides(together, out var near, out var far);
        var playerTeam = TugOfWarTeams.PlayerTeam(ropeModel, colourSafe, out var player, near);
        var enemyTeam = TugOfWarTeams.EnemyTeam(ropeModel, colourSafe, far);
        var pull = player.AddComponent(new PlayerControl
        {
            _speedUpPower = TugOfWarTuning.SpeedUpPower,
            _speedDownPower = TugOfWarTuning.SpeedDownPower,
            _speedMoveDrag = TugOfWarTuning.SpeedMoveDrag,
            _ropeModel = ropeModel.Transform,
            _seats = SeatInputs(scene, together),
            _nearSeats = near?.Length ?? 0,
            _together = together,
        });
        ropeModel.AddComponent(new LooseLimbs { _members = [.. playerTeam, .. enemyTeam] });
        scene.Add(ropeModel);

        scene.Add(Cameras(ropeModel.Transform));

        var panel = TugOfWarHud.Build(scene, ropeModel.Transform, out var revive, near, far);

        var control = new Game5Control
        {
            _playerControl = pull,
            _mainRope = mainRope,
            _breakRope = breakRope,
            _totalTime = TugOfWarTuning.TotalTime,
            _playerTeams = playerTeam,
            _enemyTeams = enemyTeam,
        };
        GameSceneKit.AddRound(scene, miniGame, control, new RoundHud(panel, revive, TugOfWarHud.SortOrder), new TugAutoPlayer());
    }

    /// <summary>A match's players split in two: the first half of the seats on the near side, the rest on the far one.</summary>
    private static void Sides(HeadToHeadRound? together, out HeadToHeadSeat[]? near, out HeadToHeadSeat[]? far)
    {
        near = far = null;
        if (together is null) return;
        int count = together.Seats.Count, half = count / 2;
        near = new HeadToHeadSeat[half];
        far = new HeadToHeadSeat[count - half];
        for (int i = 0; i < count; i++)
        {
            if (i < half) near[i] = together.Seats[i];
            else far[i - half] = together.Seats[i];
        }
    }

    private static PlayInput[] SeatInputs(Scene scene, HeadToHeadRound? together)
    {
        if (together is null || scene.World is not { } world) return [];
        var inputs = new PlayInput[together.Seats.Count];
        for (int i = 0; i < inputs.Length; i++) inputs[i] = PlayInput.ForSeat(world, together.Seats[i].Keys);
        return inputs;
    }

    /// <summary>The camera behind the player's team looking down the rope, with the two end views: a win seen from
    /// above the dancing winners, over their heads into the gap the losers fall in; a loss from behind the losing team,
    /// down into the gap they are thrown across, with the winners dancing beyond it.</summary>
    private static SceneObject Cameras(Transform follow)
    {
        var rig = new SceneObject("CameraRig");
        var camera = rig.AddChild(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.LocalPosition = new Vector3(2.4f, 7.2f, -24.5f);
        camera.Transform.LookAt(new Vector3(0f, -0.6f, -3f));
        camera.AddComponent(new Camera { FieldOfView = 62f, FarClip = 200f, ClearColor = TugOfWarTuning.Sky });
        camera.AddChild(CameraConfetti.Build(40, Palette.Confetti));

        var win = rig.AddChild(new SceneObject("PosCamWin"));
        win.Transform.LocalPosition = TugOfWarTuning.WinCameraAt;
        win.Transform.LookAt(TugOfWarTuning.WinCameraLook);
        var lose = rig.AddChild(new SceneObject("PosCamLose"));
        lose.Transform.LocalPosition = new Vector3(-3f, 10f, -9.5f);
        lose.Transform.LookAt(new Vector3(0f, -4f, 5.5f));

        camera.AddComponent(new CameraControl
        {
            m_IsNeedDestroy = true,
            _posFollow = follow,
            _speedFollow = TugOfWarTuning.CameraFollow,
            _followLimit = TugOfWarTuning.CameraFollowLimit,
            _posCamWin = win.Transform,
            _posCamLose = lose.Transform,
        });
        return rig;
    }
}
