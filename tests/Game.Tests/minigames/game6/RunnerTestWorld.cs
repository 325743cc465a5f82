using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game6;

namespace Game.Tests.Minigames.Game6;

/// <summary>A game world whose only round is the runner, followed by the test result scene; scripted input drives the
/// pointer and the keys.</summary>
public sealed class RunnerTestWorld : IDisposable
{
    public RunnerTestWorld(int wins = 0, bool instantAdverts = false, bool autoplay = false, Action<World>? beforeLoad = null)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts, Autoplay = autoplay };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new RunnerMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (wins != 0) world.Preferences.SetInt(global::Game6.RunnerMiniGame.WinKey, wins);
            beforeLoad?.Invoke(world);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game6Control Control => Game6Control.I!;
    public PlayerControl Player => Control.PlayerControl!;
    public PlayerMovement Movement => Player.GetComponent<PlayerMovement>()!;
    public PlayerFighting Fighting => Player.GetComponent<PlayerFighting>()!;
    public EnemyControl Boss => Control.EnemyControl!;
    public PanelInGame Panel => Control.MyPanelInGame!;
    public TrackSpawner Spawner => World.FindFirst<TrackSpawner>()!;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;
    public float Now => World.Clock.Time;

    /// <summary>Runs until the round's lobby shows.</summary>
    public void ShowLobby() => Game.RunUntilShown("runner");

    /// <summary>Shows the lobby and presses start.</summary>
    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    /// <summary>Moves the runner just short of the checkpoint, past every piece of the track.</summary>
    public void JumpToCheckPoint(float before = 1.5f)
    {
        Spawner._next = Spawner._items.Length;
        var p = Player.Transform.Position;
        Player.Transform.Position = new System.Numerics.Vector3(0f, p.Y, RunnerLayout.CheckPointZ - before);
    }

    /// <summary>Starts play, keeps the runner standing at the start and runs from the checkpoint until the fight is on.</summary>
    public void StartFight()
    {
        StartPlay();
        JumpToCheckPoint();
        RunUntil(() => Fighting._isActive, "the fight starts", 10f);
    }

    /// <summary>Puts pooled object <paramref name="index"/> of <paramref name="piece"/> at a place on the deck.</summary>
    public SceneObject Place(TrackPiece piece, int index, float x, float z)
    {
        var obj = Spawner.Pool(piece)[index];
        obj.Transform.Position = new System.Numerics.Vector3(x, 0f, z);
        obj.SetActive(true);
        return obj;
    }

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    /// <summary>Runs for <paramref name="seconds"/> of game time on the fixed clock.</summary>
    public void Run(float seconds)
    {
        float end = Now + seconds;
        Host.RunUntil(() => Now >= end - 1e-4f, (int)(seconds * 60) + 5);
    }

    /// <summary>Presses and releases the pointer over two frames, as a quick tap.</summary>
    public void Tap(System.Numerics.Vector2? at = null)
    {
        Input.Press(at ?? new System.Numerics.Vector2(270f, 700f));
        Host.StepFrame();
        Input.Release();
        Host.StepFrame();
    }

    /// <summary>Clips started so far, in order.</summary>
    public List<string> Clips()
    {
        var clips = new List<string>();
        foreach (var (_, clip, _) in Game.Audio.Played) clips.Add(clip);
        return clips;
    }

    /// <summary>Starts the round through its panel with the runner held in place, puts a finger down low on the screen
    /// and drags it 12 units right, a frame each: the finger stays down. Returns where it went down.</summary>
    public System.Numerics.Vector2 DragRightInPlace()
    {
        ShowLobby();
        // The finger must not land on TAP TO PLAY while it slides away: that press would be the panel's.
        RoundStart.ThroughPanel(Game, Input);
        Movement._speedMoveZ = 0f;
        var at = new System.Numerics.Vector2(270f, 700f);
        Input.Press(at);
        Host.StepFrame();
        Input.MoveTo(at + new System.Numerics.Vector2(12f, 0f));
        Host.StepFrame();
        return at;
    }

    /// <summary>The haptic presets played most recently, oldest first.</summary>
    public IReadOnlyList<string> Haptics => Game.Haptics.Recent;

    public void Dispose() => Game.Dispose();
}
