/*
 * Describes the candy round with fixed texts and hands the building of its scene to CandyScene,
 * passing itself along for the menus.
 */
using Engine;
using Game.Scenes;

namespace Game3;

/// <summary>Candy carving in the catalog.</summary>
public sealed class CandyMiniGame : IMiniGame
{
    public string Key => "candy";
    public string Title => "CANDY CARVING";
    public string Rule => "Trace the shape. Let go when the needle shakes!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Pick a case", "click a case", "Left/Right or 1-5, then Enter", "d-pad, then A"),
        new("Carve", "hold the button", "hold Space", "hold A"),
    ];

    public void Build(Scene scene) => CandyScene.Build(scene, this);

    /// <summary>
    /// Nothing to register, as Build puts the whole round into the scene it is given.
    /// </summary>
    public void RegisterScenes(SceneManager scenes) { }
}
