/*
 * Presents the glass bridge to the catalog with its key, texts and control hints, and leaves the
 * building to GlassBridgeScene, passing itself along because the menus made there need the entry.
 */
using Engine;
using Game.Scenes;

namespace Game2;

/// <summary>The glass bridge in the catalog.</summary>
public sealed class GlassBridgeMiniGame : IMiniGame
{
    public string Key => "glassbridge";
    public string Title => "GLASS BRIDGE";
    public string Rule => "Remember the safe panes, then jump across!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump to a pane", "click the pane", "1 / 2 / 3 or Left / Up / Right", "d-pad left / up / right"),
    ];

    public void Build(Scene scene) => GlassBridgeScene.Build(scene, this);

    public void RegisterScenes(SceneManager scenes) { }
}
