/*
 * Describes the game to the catalog and hands the work on: Build passes this object to
 * RedLightScene for its menus, and RegisterScenes registers the maps whose keys that scene's
 * MapLoader receives.
 */
using Engine;
using Game.Scenes;

namespace Game1;

/// <summary>Red light, green light in the catalog.</summary>
public sealed class RedLightMiniGame : IMiniGame
{
    public string Key => "redlight";
    public string Title => "RED LIGHT, GREEN LIGHT";
    public string Rule => "Run while the doll sings. Freeze when she turns!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Run", "drag the stick", "arrows or WASD", "left stick or d-pad"),
    ];

    public void Build(Scene scene) => RedLightScene.Build(scene, this);

    public void RegisterScenes(SceneManager scenes) => RedLightMaps.Register(scenes);
}
