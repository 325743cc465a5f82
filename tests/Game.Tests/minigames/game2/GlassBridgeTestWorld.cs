using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game2;

namespace Game.Tests.Minigames.Game2;

/// <summary>A game world whose rounds are the glass bridge, followed by the test result scene; scripted input taps
/// panes and presses lane keys.</summary>
public sealed class GlassBridgeTestWorld : IDisposable
{
    public GlassBridgeTestWorld(int levelGame2 = 0, bool instantAdverts = true)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new GlassBridgeMiniGame(), new GlassBridgeMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (levelGame2 != 0) world.Preferences.SetInt(global::Game2.GlassBridgeMiniGame.LevelKey, levelGame2);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game2Control Control => Game2Control.I!;
    public PlayerControl Player => Control.Player!;
    public GameLevel Level => Control.Level!;
    public CameraControl Camera => CameraControl.I!;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;
    public float Now => World.Clock.Time;

    public void ShowLobby() => Game.RunUntilShown("glassbridge");

    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    /// <summary>Starts play and runs through the reveal until the first step accepts jumps.</summary>
    public void StartAndReveal()
    {
        StartPlay();
        RunUntil(() => Level.AllSteps[0].IsCanJump, "the first step accepts jumps", 20f);
    }

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    /// <summary>The lane of the holding pane of step <paramref name="step"/>.</summary>
    public int HoldingLane(int step)
    {
        var panes = Level.AllSteps[step].StepObjects;
        for (int i = 0; i < panes.Count; i++) if (panes[i].IsTrueMove) return i;
        throw new InvalidOperationException($"step {step} has no holding pane");
    }

    public int BreakingLane(int step) => HoldingLane(step) == 0 ? 1 : 0;

    /// <summary>Presses and releases a lane key (1, 2, 3) over two frames.</summary>
    public void PressLane(int lane)
    {
        var key = lane switch { 0 => Key.Digit1, 1 => Key.Digit2, _ => Key.Digit3 };
        Input.KeyDown(key);
        Host.StepFrame();
        Input.KeyUp(key);
        Host.StepFrame();
    }

    /// <summary>Taps the screen where the camera shows <paramref name="pane"/>.</summary>
    public void Tap(StepObject pane) => TapAt(ScreenPoint(pane.Transform.Position));

    public void TapAt(Vector2 screen)
    {
        Input.Press(screen);
        Host.StepFrame();
        Input.Release();
        Host.StepFrame();
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = World.Rendering.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Jumps on the holding pane of the current step and waits for the landing.</summary>
    public void JumpSafely()
    {
        int step = Control.CurrentStepIndex;
        PressLane(HoldingLane(step));
        RunUntil(() => Control.CurrentStepIndex > step || State != TypeStateGame.Playing, $"the landing on step {step}", 5f);
    }

    public Engine.Storage.IPreferenceStore Preferences() => Game.Preferences;

    public int Played(string clip)
    {
        int n = 0;
        foreach (var (_, name, _) in Game.Audio.Played) if (name == clip) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();
}
