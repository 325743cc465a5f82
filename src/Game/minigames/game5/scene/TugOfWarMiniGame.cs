/*
 * Supplies the catalog's texts and controls for tug of war, and passes itself to TugOfWarScene,
 * which needs it for the menus.
 */
using Engine;
using Game.Scenes;

namespace Game5;

/// <summary>Tug of war in the catalog.</summary>
public sealed class TugOfWarMiniGame : IMiniGame
{
    public string Key => "tugofwar";
    public string Title => "TUG OF WAR";
    public string Rule => "Tap fast to out-pull the other team!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Pull", "click (tap) fast", "Space, fast", "A button, fast"),
    ];

    public void Build(Scene scene) => TugOfWarScene.Build(scene, this);

    /// <summary>
    /// Registers nothing: Build fills the one scene given.
    /// </summary>
    public void RegisterScenes(SceneManager scenes) { }
}
