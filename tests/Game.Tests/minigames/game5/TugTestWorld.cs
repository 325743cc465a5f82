using Engine;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>A game world whose only round is tug of war, followed by the test result scene; scripted input drives the
/// pointer and the keys. Given seats, the round is a match of several players at once.</summary>
public sealed class TugTestWorld : IDisposable
{
    public TugTestWorld(bool instantAdverts = false, Func<World, HeadToHeadRound>? together = null, bool autoplay = false)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = instantAdverts, Autoplay = autoplay };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new TugOfWarMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (together is not null) world.Services.Register(together(world));
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game5Control Control => Game5Control.I!;
    public PlayerControl Pull => Control._playerControl!;
    public PanelInGame Panel => Control.MyPanelInGame!;
    public Transform Rope => Pull._ropeModel!;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;
    public int Haptics => Game.Haptics.PlayedCount;

    /// <summary>Runs until the round's lobby shows.</summary>
    public void ShowLobby() => Game.RunUntilShown("tugofwar");

    /// <summary>Shows the lobby and presses start.</summary>
    public void StartPlay()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
    }

    /// <summary>One frame with the pointer going down in it, then one with it up.</summary>
    public void Tap()
    {
        Input.Press(System.Numerics.Vector2.Zero);
        Host.StepFrame();
        Input.Release();
        Host.StepFrame();
    }

    /// <summary>Puts the rope at world z <paramref name="z"/>.</summary>
    public void PlaceRope(float z)
    {
        var p = Rope.Position;
        p.Z = z;
        Rope.Position = p;
    }

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    public void Dispose() => Game.Dispose();
}
