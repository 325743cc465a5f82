using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game9;

namespace Game.Tests.Minigames.Game9;

/// <summary>A game world whose only round is the cloud stage (with the shipped levels or a table of the test's own),
/// followed by the test result scene; scripted input presses Space and taps.</summary>
public sealed class CloudTestWorld : IDisposable
{
    public CloudTestWorld(GameLevel[]? levels = null, int won = 0, bool instantAdverts = false, bool autoplay = false)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts, Autoplay = autoplay };
        var entry = levels is null ? new CloudMiniGame() : new CloudMiniGame(() => levels);
        var catalog = new GameCatalog(TestScenes.BuildResult, [entry]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            if (!autoplay) world.Input.Source = Input;
            if (won != 0) world.Preferences.SetInt(global::Game9.CloudMiniGame.LevelKey, won);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;

    public Game9Control Control => Game9Control.I!;
    public PlayerControl Player => Control._playerControl!;
    public CloudMove[][] Rows => Player._rows;
    public PanelInGame Panel => Control.MyPanelInGame!;
    public float Now => World.Clock.Time;

    public void ShowLobby() => Game.RunUntilShown("clouds");

    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    public void RunFor(float seconds) => Game.Host.StepFrames((int)MathF.Round(seconds * 60f));

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    /// <summary>Presses and lifts Space, one frame each.</summary>
    public void PressSpace()
    {
        Input.KeyDown(Key.Space);
        Step();
        Input.KeyUp(Key.Space);
        Step();
    }

    /// <summary>Parks the clouds of a row: the first right above x, the others far off, none moving.</summary>
    public void Park(int row, float x)
    {
        var clouds = Rows[row];
        for (int i = 0; i < clouds.Length; i++)
        {
            clouds[i]._speed = 0f;
            var p = clouds[i].Transform.Position;
            p.X = i == 0 ? x : -11f + i * 0.5f;
            clouds[i].Transform.Position = p;
        }
    }

    public void Dispose() => Game.Dispose();
}
