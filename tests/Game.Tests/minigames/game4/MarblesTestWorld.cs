using Engine;
using Game.Core;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>A game world whose only round is marbles, followed by the test result scene; scripted input holds and
/// releases the pointer or Space.</summary>
public sealed class MarblesTestWorld : IDisposable
{
    public MarblesTestWorld(int level = 0, bool instantAdverts = false, GameLevel[]? levels = null)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts };
        IMiniGame round = levels is null ? new MarblesMiniGame() : new MarblesWithLevels(levels);
        var catalog = new GameCatalog(TestScenes.BuildResult, [round]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (level != 0) world.Preferences.SetInt(global::Game4.MarblesMiniGame.LevelKey, level);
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
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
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
        LastThrowAt = World.Clock.Time;
    }

    /// <summary>Runs until the current marble is ready in the thrower's hand.</summary>
    public void RunUntilReady(float maxSeconds = 30f) => RunUntil(() => Player._isCanThrowBall, "a marble is ready", maxSeconds);

    /// <summary>Game time of the last release (set by <see cref="ChargeTo"/> and <see cref="Tap"/>).</summary>
    public float LastThrowAt { get; private set; }

    /// <summary>Runs until the marble thrown last has come to rest: its stop test is on after the flight second, and
    /// has fired.</summary>
    public void RunUntilStopped(Ball ball, string what = "the marble stops")
        => RunUntil(() => World.Clock.Time - LastThrowAt >= Ball.FlightSeconds - 1e-4f && ball._isStop, what);

    /// <summary>Holds for one frame and lets go on the next.</summary>
    public void Tap()
    {
        Hold();
        Host.StepFrame();
        Release();
        Host.StepFrame();
        LastThrowAt = World.Clock.Time;
    }

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    public void Dispose() => Game.Dispose();
}
