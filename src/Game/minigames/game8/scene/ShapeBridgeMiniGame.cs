/*
 * Describes the game to the catalog by key, title, rule and controls, and leaves the building to
 * ShapeBridgeScene, passing itself along for the menus; RegisterScenes has an empty body, so it
 * adds no scenes.
 */
using Engine;
using Game.Scenes;

namespace Game8;

/// <summary>The shape-glass bridge in the catalog.</summary>
public sealed class ShapeBridgeMiniGame : IMiniGame
{
    public string Key => "shapebridge";
    public string Title => "SHAPE BRIDGE";
    public string Rule => "Jump to the green shape in every line!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump to a shape", "click triangle / circle / square", "1 / 2 / 3 or Left / Up / Right", "d-pad left / up / right"),
    ];

    public void Build(Scene scene) => ShapeBridgeScene.Build(scene, this);

    public void RegisterScenes(SceneManager scenes) { }
}
