/*
 * Sets up a small game with real menus for the screen tests. The constructor prepares the
 * preferences and builds the game world; Ready then runs it to the first round, after which the
 * panel properties can be used. Catalog makes the rounds, and BuildRound fills each scene with the
 * player, the test mini-game and its panels. ShowResult takes the game on to the result scene.
 * Whoever creates an instance must dispose it.
 */
using Engine;
using Engine.Characters;
using Engine.Storage;
using Engine.UI;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Screens;

/// <summary>The real menus in a small game: each round holds the test mini-game, the player's dressed character, the
/// start panel with the shop and the revive offer; the result scene is the game's own.</summary>
public sealed class MenuScenes : IDisposable
{
    /// <summary>
    /// Passing the same store to two instances in turn imitates a restart of the game. The prepare
    /// callback writes to the store before the game is built, so the game already finds those
    /// values when it loads.
    /// </summary>
    public MenuScenes(int rounds = 2, IPreferenceStore? preferences = null, Action<IPreferenceStore>? prepare = null, bool online = true,
        Action<World>? beforeLoad = null)
    {
        var store = preferences ?? new MemoryPreferenceStore();
        prepare?.Invoke(store);
        Reachability.IsReachable = online;
        Game = new GameTestWorld(Catalog(rounds), store, new GameOptions { Reachability = Reachability, ApplicationFolder = null, InstantAdverts = true },
            beforeLoad: beforeLoad);
    }

    public GameTestWorld Game { get; }
    public FixedReachability Reachability { get; } = new();
    public World World => Game.World;

    /// <summary>
    /// The lookup runs again on every access, so after a scene change this gives the new scene's
    /// panel. Shop and the properties below also search afresh or go through this one.
    /// </summary>
    public PanelStart Start => World.FindFirst<PanelStart>() ?? throw new InvalidOperationException("no start panel on screen");
    public PanelShop Shop => Start._panelShop!;
    public PlayerHat PlayerHat => World.FindObject("Player")!.GetComponent<PlayerHat>()!;
    public TestMiniGame MiniGame => World.FindFirst<TestMiniGame>()!;
    public GameData Record => DataManager.I!.GameData;
    /// <summary>
    /// Counts all click sounds so far, so tests compare it with an earlier reading.
    /// </summary>
    public int Clicks => Game.Audio.Played.Count(p => p.Clip == "Fx_Click");

    /// <summary>Loads and waits for the first round's start panel.</summary>
    public MenuScenes Ready()
    {
        Game.RunUntilShown("Round0");
        Game.Host.StepFrame();
        return this;
    }

    public void OpenShop()
    {
        Start.Shop_OnClick();
        Game.Host.StepFrames(2);
    }

    /// <summary>Shows the result scene as a round with this outcome would.</summary>
    public void ShowResult(TypeGameResult result)
    {
        // The outcome has to be set before the result scene loads, because that scene chooses its
        // side from it.
        Static.TypeGameResult = result;
        GameMaster.I!.LoadResult();
        Game.RunUntilShown(ResultScene.Name);
        Game.Host.StepFrame();
    }

    /// <summary>The shown button whose object is named <paramref name="name"/> (the face of a menu button).</summary>
    public Button Button(string name)
    {
        var root = World.FindObject(name) ?? throw new InvalidOperationException($"no '{name}' on screen");
        return root.GetComponentInChildren<Button>() ?? throw new InvalidOperationException($"'{name}' has no button");
    }

    public static GameCatalog Catalog(int rounds)
    {
        var entries = new IMiniGame[rounds];
        for (int i = 0; i < rounds; i++)
        {
            string name = "Round" + i;
            // The entry is declared first because its own build callback refers to it. The lambda
            // captures the variable, not its value, and so sees the finished entry when the scene
            // is built.
            IMiniGame? entry = null;
            entry = new TestEntry(name, scene => BuildRound(scene, entry!));
            entries[i] = entry;
        }
        return new GameCatalog(ResultScene.Build, entries);
    }

    private static void BuildRound(Scene scene, IMiniGame game)
    {
        string name = game.Key;
        // The PlayerHat property finds the figure by the name given here, so the two must match.
        var player = HumanoidFigure.Build(Cast.Contestant, "Player");
        HatDressing.DressPlayer(player);
        scene.Add(player);

        var controller = new TestMiniGame();
        var controllerObject = new SceneObject(name);
        controllerObject.AddComponent(controller);
        scene.Add(controllerObject);

        var canvas = UIObject.CreateCanvas("Canvas");
        var inGame = UIObject.Create("PanelInGame", canvas.Transform).AddComponent(new PanelBase());
        // Starts hidden, so that the start panel is the one on view when the round loads.
        inGame.SceneObject.SetActive(false);
        // The controller gets its three panels before the canvas joins the scene, so none is
        // missing once the round runs.
        controller.PanelStart = MenuBuilders.BuildStartPanel(scene, canvas.Rect(), game);
        controller.PanelInGame = inGame;
        controller.PanelRevive = PannelReviveNew.Build(canvas.Transform);
        scene.Add(canvas);
    }

    public void Dispose() => Game.Dispose();
}
