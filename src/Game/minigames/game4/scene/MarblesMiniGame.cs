/*
 * Describes marbles to the catalog and hands scene building to MarblesScene, passing itself along
 * for the menus. It registers no further scenes.
 */
using Engine;
using Game.Scenes;

namespace Game4;

/// <summary>Marbles in the catalog.</summary>
public sealed class MarblesMiniGame : IMiniGame
{
    public string Key => "marbles";
    public string Title => "MARBLES";
    public string Rule => "Get more marbles in the hole than your rival!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Charge and throw", "hold the left button, let go", "hold Space, let go", "hold A, let go"),
    ];

    public void Build(Scene scene) => MarblesScene.Build(scene, this);

    public void RegisterScenes(SceneManager scenes) { }
}
