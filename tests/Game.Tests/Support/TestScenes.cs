using System.Numerics;
using Engine;
using Engine.UI;
using Game.Autoplay;
using Game.MiniGames;
using Game.Scenes;
using Game.UI;

namespace Game.Tests.Support;

/// <summary>Scenes for whole rounds: game scenes holding the test mini-game with a start panel, an in-game panel and
/// the revive offer, and a bare result scene whose continue button loads the next round.</summary>
public static class TestScenes
{
    public static GameCatalog Catalog(int rounds, bool revivesInPlace = true)
    {
        var entries = new IMiniGame[rounds];
        for (int i = 0; i < rounds; i++)
        {
            string name = "Round" + i;
            entries[i] = new TestEntry(name, scene => BuildGame(scene, name, revivesInPlace));
        }
        return new GameCatalog(BuildResult, entries);
    }

    public static void BuildGame(Scene scene, string name, bool revivesInPlace)
    {
        var canvas = UIObject.CreateCanvas("Canvas");
        var start = Panel(canvas, "PanelStart", active: true);
        var startButton = Button(start.Transform, "Start");
        startButton.OnClick += () => GameMaster.I!.StartGame();
        startButton.SceneObject.AddComponent(new AutoPlayButton { Role = AutoPlayRole.Start });
        var inGame = Panel(canvas, "PanelInGame", active: false);
        var revive = PannelReviveNew.Build(canvas.Transform);
        scene.Add(canvas);

        var controller = new SceneObject(name);
        controller.AddComponent(new TestMiniGame
        {
            PanelStart = start,
            PanelInGame = inGame,
            PanelRevive = revive,
            RevivesInPlace = revivesInPlace,
        });
        scene.Add(controller);
    }

    /// <summary>The result scene stand-in: one button that goes on to the round the game master points at.</summary>
    public static void BuildResult(Scene scene)
    {
        var canvas = UIObject.CreateCanvas("ResultCanvas");
        var button = Button(canvas.Transform, "Continue");
        button.OnClick += () => GameMaster.I!.LoadGame(0f);
        button.SceneObject.AddComponent(new AutoPlayButton { Role = AutoPlayRole.Continue });
        scene.Add(canvas);
    }

    private static PanelBase Panel(SceneObject canvas, string name, bool active)
    {
        var obj = UIObject.Create(name, canvas.Transform);
        obj.Rect().Stretch();
        var panel = obj.AddComponent(new PanelBase());
        obj.SetActive(active);
        return panel;
    }

    private static Button Button(Transform parent, string name)
    {
        var obj = UIObject.Create(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 160f));
        obj.AddComponent(new Image());
        return obj.AddComponent(new Button());
    }
}
