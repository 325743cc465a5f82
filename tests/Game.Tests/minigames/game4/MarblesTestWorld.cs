using Engine;
using Game.Scenes;
using Game.Tests.Support;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>A game world whose only round is marbles, followed by the test result scene; scripted input holds and
/// releases the pointer or Space.</summary>
public sealed class MarblesTestWorld : IDisposable
{
    public MarblesTestWorld(int level = 0, bool instantAdverts = false, Action<World>? beforeLoad = null)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new MarblesMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (level != 0) world.Preferences.SetInt(PrefKey.LevelGame4, level);
            beforeLoad?.Invoke(world);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game4Control Control => Game4Control.I!;
    public PlayerControl Player => World.FindFirst<PlayerControl>()!;
    public PanelInGame Panel => Control.MyPanelInGame!;

    /// <summary>Runs until the round's lobby shows.</summary>
    public void ShowLobby() => Game.RunUntilShown("marbles");

    /// <summary>Shows the lobby, presses start and lets a frame pass so play is on.</summary>
    public void StartPlay()
    {
        ShowLobby();
        GameMaster.I!.StartGame();
        Host.StepFrame();
    }

    public void Hold() => Input.KeyDown(Key.Space);

    public void Release() => Input.KeyUp(Key.Space);

    /// <summary>Holds until the power level first reaches <paramref name="level"/> on its way up, then lets go.</summary>
    public void ChargeTo(float level)
    {
        Hold();
        RunUntil(() => Player._forceValue >= level, $"the level reaches {level}");
        Release();
        Host.StepFrame();
    }

    /// <summary>Runs until the current marble is ready in the thrower's hand.</summary>
    public void RunUntilReady(float maxSeconds = 30f) => RunUntil(() => Player._isCanThrowBall, "a marble is ready", maxSeconds);

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    public void Dispose() => Game.Dispose();
}
