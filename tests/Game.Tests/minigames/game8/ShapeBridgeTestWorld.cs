using Engine;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;
using Game8;

namespace Game.Tests.Minigames.Game8;

/// <summary>A game world whose rounds are the shape bridge, followed by the test result scene; scripted input presses
/// the shape keys.</summary>
public sealed class ShapeBridgeTestWorld : IDisposable
{
    public ShapeBridgeTestWorld(int levelGame8 = 0)
    {
        var options = new GameOptions { Reachability = new FixedReachability(), ApplicationFolder = null, InstantAdverts = true };
        var catalog = new GameCatalog(TestScenes.BuildResult, [new ShapeBridgeMiniGame(), new ShapeBridgeMiniGame()]);
        Game = new GameTestWorld(catalog, options: options, beforeLoad: world =>
        {
            world.Input.Source = Input;
            if (levelGame8 != 0) world.Preferences.SetInt(global::Game8.ShapeBridgeMiniGame.LevelKey, levelGame8);
        });
    }

    public GameTestWorld Game { get; }
    public ScriptedInput Input { get; } = new();
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;

    public Game8Control Control => Game8Control.I!;
    public BoardControl Board => Control.Board!;
    public PlayerControl Player => Control.PlayerControl!;
    public TypeStateGame State => GameMaster.I!.TypeStateGame;
    public float Now => World.Clock.Time;
    public string Clock => Control.MyPanelInGame!._tmpTimeCounter!.Text;

    public void ShowLobby() => Game.RunUntilShown("shapebridge");

    /// <summary>Starts play and waits until the first line is in place and a shape may be pressed.</summary>
    public void StartAndWaitForLine()
    {
        ShowLobby();
        // Through the start button, as a player starts: its panel then ignores a second press while it slides away.
        World.FindFirst<PanelStart>()!.StartGame_OnClick();
        WaitForLine();
    }

    public void WaitForLine() => Game.RunUntil(() => Board.IsCanJump(), "a line to jump to", 5f);

    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f) => Game.RunUntil(condition, what, maxSeconds);

    public void Press(TypeShape shape)
    {
        var key = (Key)((int)Key.Digit1 + (int)shape);
        Input.KeyDown(key);
        Host.StepFrame();
        Input.KeyUp(key);
        Host.StepFrame();
    }

    public TypeShape TrueShape() => Board.Lines[Board.NextLine].TrueShape;

    public TypeShape WrongShape() => (TypeShape)(((int)TrueShape() + 1) % 3);

    /// <summary>Presses the true shape of the next line and waits for the landing.</summary>
    public void JumpTrue()
    {
        int landings = Player.Landings;
        Press(TrueShape());
        RunUntil(() => Player.Landings > landings, "the landing", 3f);
    }

    public int Played(string clip)
    {
        int n = 0;
        foreach (var (_, name, _) in Game.Audio.Played) if (name == clip) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();
}
