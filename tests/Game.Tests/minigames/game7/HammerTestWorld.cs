using System.Numerics;
using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game7;

namespace Game.Tests.Minigames.Game7;

/// <summary>A game world whose only round is hammer and holes (with the shipped levels or a table of the test's own),
/// followed by the test result scene; scripted input taps and presses keys.</summary>
public sealed class HammerTestWorld : IDisposable
{
    public HammerTestWorld(GameLevel[]? levels = null, int won = 0, bool instantAdverts = false)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts };
        var entry = levels is null ? new HammerMiniGame() : new HammerMiniGame(() => levels);
        var catalog = new GameCatalog(TestScenes.BuildResult, [entry]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (won != 0) world.Preferences.SetInt(global::Game7.HammerMiniGame.LevelKey, won);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game7Control Control => Game7Control.I!;
    public Hole[] Holes => Control._allHoles;
    public HammerControl Hammer => Control._playerControl!._hammerControl!;
    public PanelInGame Panel => Control.MyPanelInGame!;
    public float Now => World.Clock.Time;

    /// <summary>A level of the given time and goal; the first holes take the given rhythms, the others wait 30 s.</summary>
    public static GameLevel Level(float time, int goal, params float[] first)
    {
        var intervals = new float[9];
        Array.Fill(intervals, 30f);
        first.CopyTo(intervals, 0);
        return new GameLevel { Time = time, Goal = goal, TimeIntervalHoles = intervals };
    }

    public void ShowLobby() => Game.RunUntilShown("hammer");

    /// <summary>Every hole of the board stays open this long, whatever the shipped tuning says (the rules of the
    /// hole cycle, not its tuning, are under test).</summary>
    public void HolesOpenFor(float seconds)
    {
        ShowLobby();
        foreach (var hole in Holes) hole._timeHide = seconds;
    }

    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void RunFor(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    /// <summary>Presses the pointer on the centre of hole <paramref name="index"/> as the camera shows it for one
    /// frame, then lifts it.</summary>
    public void Tap(int index)
    {
        var camera = World.Rendering.MainCamera!;
        var p = camera.WorldToScreenPoint(Holes[index].Transform.Position);
        Input.Press(new Vector2(p.X, p.Y));
        Step();
        Input.Release();
        Step();
    }

    /// <summary>Presses and lifts a key, one frame each.</summary>
    public void PressKey(Key key)
    {
        Input.KeyDown(key);
        Step();
        Input.KeyUp(key);
        Step();
    }

    public void Dispose() => Game.Dispose();
}
