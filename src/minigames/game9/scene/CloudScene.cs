namespace Game9;

/// <summary>The cloud round: the sky with its far clouds and the sun, the start cloud and the rows of drifting clouds,
/// the climber, the camera with the win confetti as its first child, the display, the controller, and the menus.</summary>
internal static class CloudScene
{
    public static void Build(Scene scene, IMiniGame miniGame, GameLevel[] levels)
    {
        GameSceneKit.AddSun(scene, CloudTuning.Sunlight);

        float skyHeight = CloudTuning.SkyRows * CloudTuning.RowGap;
        scene.Add(CloudModels.Sky(skyHeight));
        scene.Add(CloudModels.OffLaneHaze(skyHeight));
        var sunDisc = CloudModels.Sun();
        scene.Add(sunDisc);

        var rows = new CloudMove[CloudTuning.SkyRows + 1][];
        rows[0] = [CloudModels.Cloud("StartCloud", new Vector3(0f, 0f, CloudTuning.RowZ), CloudTuning.StartHalfWidth, CloudTuning.StartCloud, Vector2.Zero)];
        scene.Add(rows[0][0].SceneObject);
        float span = CloudTuning.WrapRange.Y - CloudTuning.WrapRange.X;
        for (int r = 1; r < rows.Length; r++)
        {
            rows[r] = new CloudMove[CloudTuning.CloudsPerRow];
            for (int c = 0; c < rows[r].Length; c++)
            {
                // Spread along the wrap range, each row shifted so the columns do not line up.
                float x = CloudTuning.WrapRange.X + span * (c + ((r * 0.37f) % 1f)) / rows[r].Length;
                var cloud = CloudModels.Cloud($"Cloud{r}-{c}", new Vector3(x, r * CloudTuning.RowGap, CloudTuning.RowZ), CloudTuning.CloudHalfWidth, CloudTuning.Cloud, new Vector2(1f, 2f));
                // Rows drift against each other, so the cloud above comes by often.
                if (r % 2 == 0) cloud._dir = -Vector3.UnitX;
                rows[r][c] = cloud;
                scene.Add(cloud.SceneObject);
            }
        }

        scene.Add(CloudModels.DeadZone());
        var player = CloudModels.Player();
        player._rows = rows;
        scene.Add(player.SceneObject);
        scene.Add(CloudModels.LandingMarker(player, CueColour.IsColourSafe(scene)).SceneObject);

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent(new Camera { FieldOfView = CloudTuning.CameraFieldOfView, FarClip = 300f, ClearColor = CloudTuning.Sky });
        var follow = cameraObject.AddComponent(new ClimbCamera
        {
            _target = player.Transform,
            _offset = CloudTuning.CameraOffset,
            _angles = CloudTuning.CameraAngles,
            _fieldOfView = CloudTuning.CameraFieldOfView,
            _overviewBelow = CloudTuning.OverviewBelow,
            _overviewAbove = CloudTuning.OverviewAbove,
        });
        cameraObject.AddChild(CameraConfetti.Build(40, Palette.Confetti));
        scene.Add(cameraObject);

        var panel = CloudHud.Build(scene, out var revive);

        var game = new Game9Control
        {
            _allGameLevels = levels,
            _playerControl = player,
            _camera = follow,
            _sun = sunDisc.Transform,
            _reviveSeconds = CloudTuning.ReviveSeconds,
        };
        GameSceneKit.AddRound(scene, miniGame, game, new RoundHud(panel, revive, CloudHud.SortOrder), new CloudHopAutoPlayer());
    }
}
