/*
 * Gives the catalog the runner's key, texts and control hints, and hands itself to
 * RunnerScene.Build, which fills the scene; RegisterScenes does nothing, so Build is the way into
 * the game.
 */
using Engine;
using Game.Scenes;

namespace Game6;

/// <summary>The runner and boss fight in the catalog.</summary>
public sealed class RunnerMiniGame : IMiniGame
{
    public string Key => "runner";
    public string Title => "CANDY RUN & BOSS FIGHT";
    public string Rule => "Grab candy, dodge thorns, then punch out the boss!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Steer", "drag sideways", "Left/Right or A/D", "left stick or d-pad"),
        new("Punch", "click", "Space", "A button"),
    ];

    public void Build(Scene scene) => RunnerScene.Build(scene, this);

    public void RegisterScenes(SceneManager scenes) { }
}
