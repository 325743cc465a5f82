using System.Runtime.CompilerServices;
using Engine.Physics;
using Game.Flow;
using Game.Util;
using Game1;

namespace Game1;

/// <summary>The red-light, green-light round: the field with its start and finish lines, the doll at the far end, the
/// course group (start area, player, crowd and camera) that the doll places by difficulty, the display and the map
/// loader that adds this visit's scenery.</summary>
public static class RedLightScene
{
    private const float StageHeight = 0.4f;
    private const float StageScale = 1.25f;
    /// <summary>Across the start between the runners of a race.</summary>
    private const float RaceGap = 3f;

    // The course of a build under way, from its second step to its third, kept by scene: the steps are shared by
    // every build of the scene.
    private static readonly ConditionalWeakTable<Scene, RedLightCourseParts> s_courses = new();

    /// <summary>Fills a game scene (its game master is added by the bootstrap): its <see cref="Steps"/> in a row.</summary>
    public static void Build(Scene scene, IMiniGame miniGame)
    {
        var steps = Steps(miniGame);
        for (int i = 0; i < steps.Count; i++) steps[i](scene);
    }

    /// <summary>The build in three steps, which a window spreads over frames behind the loading card: the field; the
    /// course with its runners, crowd and camera; then the stage, the doll, the display, the round and the maps.</summary>
    public static IReadOnlyList<Action<Scene>> Steps(IMiniGame miniGame) => [Field, StartCourse, scene => Finish(scene, miniGame)];

    private static void Field(Scene scene)
    {
        var layers = new SceneObject("Layers");
        layers.AddComponent(new RedLightLayers());
        scene.Add(layers);

        GameSceneKit.AddSun(scene, RedLightTuning.Sunlight);

        var sounds = new SceneObject("SoundManager");
        sounds.AddComponent(new global::SoundManager { sounds = RedLightClips.CreateTable() });
        scene.Add(sounds);

        scene.Add(Ground());
        scene.Add(FinishLine());
    }

    private static void StartCourse(Scene scene)
    {
        var course = new SceneObject("AllGame");
        var together = scene.World?.Services.Get<HeadToHeadRound>();
        s_courses.AddOrUpdate(scene, new RedLightCourseParts(course, Course(course, together), together));
    }

    private static void Finish(Scene scene, IMiniGame miniGame)
    {
        if (!s_courses.TryGetValue(scene, out var parts)) throw new InvalidOperationException("the course step of this build has not run");
        s_courses.Remove(scene);
        var (course, runners, together) = (parts.Course, parts.Runners, parts.Together);
        var player = runners[0];
        scene.Add(Stage());
        var doll = Doll(course);
        scene.Add(doll.SceneObject);
        scene.Add(course);

        var ui = RedLightHud.Build(scene, doll, out var joystick, race: together is not null);
        if (together is null) player.joystick = joystick;
        else Race(scene, runners, together, joystick);

        var hud = new RoundHud(ui.gameplaypanel?.GetComponent<PanelBase>(), ui.pannelRevive, RedLightHud.SortOrder);
        ui.startpanel = GameSceneKit.AddRound(scene, miniGame, new Game1Control(), hud, new RedLightAutoPlayer()).SceneObject;

        var maps = new SceneObject("MapLoader");
        maps.AddComponent(new MapLoader { _allMaps = RedLightMaps.Keys });
        scene.Add(maps);
    }

    /// <summary>Each runner reads its own player's device; the on-screen stick is the mouse player's, if one plays.</summary>
    private static void Race(Scene scene, PlayerController[] runners, HeadToHeadRound together, Joystick joystick)
    {
        var world = scene.World!;
        bool mouse = false;
        for (int i = 0; i < runners.Length; i++)
        {
            var keys = together.Seats[i].Keys;
            runners[i]._seatInput = PlayInput.ForSeat(world, keys);
            runners[i].joystick = keys.OwnsPointer ? joystick : null;
            mouse |= keys.OwnsPointer;
        }
        // Nobody would steer the stick on screen.
        if (!mouse) joystick.SceneObject.SetActive(false);
        var referee = new SceneObject("Race");
        var race = referee.AddComponent(new RedLightRace { _runners = runners, _round = together });
        for (int i = 0; i < runners.Length; i++) runners[i]._race = race;
        scene.Add(referee);
    }

    /// <summary>The start area, the player (or every player of a race), the crowd and the camera, placed relative to
    /// the course group.</summary>
    private static PlayerController[] Course(SceneObject course, HeadToHeadRound? together)
    {
        var lines = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        lines.Box(new Vector3(0f, 0.02f, RedLightLayout.StartLineLocalZ), new Vector3(2f * w, 0.02f, 0.35f), RedLightTuning.FieldLine);
        for (float x = -w + 1.5f; x < w; x += 3f)
            lines.Box(new Vector3(x, 0.02f, RedLightLayout.StartLineLocalZ - 0.8f), new Vector3(0.9f, 0.02f, 0.12f), RedLightTuning.FieldLine);
        course.AddChild(lines.Build("StartLine"));

        int count = together?.Seats.Count ?? 1;
        var runners = new PlayerController[count];
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * RaceGap;
            runners[i] = RedLightCharacters.Player(new Vector3(x, 0f, RedLightLayout.PlayerLocalZ), RedLightTuning.MoveSpeed,
                RedLightLayout.PlayerMaxX, RedLightLayout.PlayerMaxZ, together?.Seats[i], i);
            course.AddChild(runners[i].SceneObject);
        }

        var crowd = course.AddChild(new SceneObject("Bots"));
        crowd.AddComponent(new BotManager { m_IsNeedDestroy = true });
        const int columns = 10;
        int rows = (RedLightTuning.BotCount + columns - 1) / columns;
        float columnGap = 2f * RedLightLayout.CrowdHalfWidth / (columns - 1);
        float rowGap = (RedLightLayout.CrowdFrontLocalZ - RedLightLayout.CrowdBackLocalZ) / Math.Max(1, rows - 1);
        for (int n = 0; n < RedLightTuning.BotCount; n++)
        {
            int column = n % columns, row = n / columns;
            // A fixed jitter keeps the rows from looking drilled while every run starts the same.
            float jx = ((n * 37) % 11 - 5) * 0.04f;
            float jz = ((n * 53) % 9 - 4) * 0.08f;
            var at = new Vector3(-RedLightLayout.CrowdHalfWidth + column * columnGap + jx, 0f, RedLightLayout.CrowdFrontLocalZ - row * rowGap + jz);
            crowd.AddChild(RedLightCharacters.Bot(n, at).SceneObject);
        }

        var camera = course.AddChild(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.LocalPosition = new Vector3(0f, 5.2f, RedLightLayout.PlayerLocalZ - 9.5f);
        camera.Transform.LocalEulerAngles = new Vector3(9f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 68f, FarClip = 400f, ClearColor = RedLightTuning.FieldSky });
        camera.AddComponent(new camfollow { speed = RedLightTuning.CameraSpeed, _group = count > 1 ? runners : [] });
        return runners;
    }

    /// <summary>The doll at the far end, standing on its stage with its back to the field.</summary>
    private static enemCtr Doll(SceneObject course)
    {
        var doll = new SceneObject("Doll");
        doll.Transform.LocalPosition = new Vector3(0f, StageHeight, RedLightLayout.DollZ);
        doll.Transform.LocalScale = new Vector3(RedLightTuning.DollScale);
        doll.AddChild(DollModel.Build());
        return doll.AddComponent(new enemCtr { mytimer = RedLightTuning.FirstGreen, _allGame = course });
    }

    private static SceneObject Stage()
    {
        var stage = new SceneryBatch();
        stage.Add(Mesh.Cylinder, new Vector3(0f, StageHeight * 0.5f, RedLightLayout.DollZ), new Vector3(7f * StageScale, StageHeight * 0.5f, 7f * StageScale), RedLightTuning.FieldStage);
        stage.Add(Mesh.Cylinder, new Vector3(0f, 0.08f, RedLightLayout.DollZ), new Vector3(7.6f * StageScale, 0.08f, 7.6f * StageScale), RedLightTuning.FieldStageRim);
        return stage.Build("Stage");
    }

    private static SceneObject Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        ground.AddComponent(new MeshRenderer(Mesh.Plane, Material.Lit(RedLightTuning.FieldGround, "Ground")));
        return ground;
    }

    /// <summary>A red-and-white chequered line across the field, with the trigger tagged "win" over it.</summary>
    private static SceneObject FinishLine()
    {
        var paint = new SceneryBatch();
        const float w = RedLightLayout.HalfWidth;
        const float d = RedLightLayout.FinishDepth;
        int n = 0;
        for (float x = -w; x < w - 0.01f; x += 0.8f, n++)
        {
            paint.Box(new Vector3(x + 0.4f, 0.025f, RedLightLayout.FinishZ - d * 0.25f), new Vector3(0.8f, 0.02f, d * 0.5f), n % 2 == 0 ? RedLightTuning.FieldFinish : RedLightTuning.FieldLine);
            paint.Box(new Vector3(x + 0.4f, 0.025f, RedLightLayout.FinishZ + d * 0.25f), new Vector3(0.8f, 0.02f, d * 0.5f), n % 2 == 0 ? RedLightTuning.FieldLine : RedLightTuning.FieldFinish);
        }
        var line = paint.Build("FinishLine");
        line.Tag = RedLightTags.Win;
        // The trigger covers the line and the whole field beyond it: a runner anywhere past the line is over it, even
        // one that ran through it while caught and was revived on the far side.
        float near = RedLightLayout.FinishZ - d * 0.5f, far = RedLightLayout.PlayerMaxZ + 2f;
        var trigger = line.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f * w + 4f, 4f, far - near) });
        trigger.Center = new Vector3(0f, 2f, (near + far) * 0.5f);
        return line;
    }
}
