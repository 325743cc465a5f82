/*
 * Presents the game to the catalog and starts it: Build calls the level function each time, so
 * with the standard table every scene gets fresh GameLevel objects, and hands the result to
 * HammerScene.
 */
using Engine;
using Game.Scenes;

namespace Game7;

/// <summary>Hammer and holes in the catalog.</summary>
public sealed class HammerMiniGame : IMiniGame
{
    /// <summary>
    /// Kept as a function, not an array, so that no table is made before Build.
    /// </summary>
    private readonly Func<GameLevel[]> _levels;

    public HammerMiniGame() : this(HammerLevels.Build) { }

    /// <summary>With another level table (tests).</summary>
    internal HammerMiniGame(Func<GameLevel[]> levels) => _levels = levels;

    public string Key => "hammer";
    public string Title => "HAMMER AND HOLES";
    public string Rule => "Bonk the pop-ups before time runs out!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Hit a hole", "click the hole", "1-9 (keypad layout: 7 8 9 top row), or arrows and Space", "d-pad to pick the hole, A to hit"),
    ];

    public void Build(Scene scene) => HammerScene.Build(scene, this, _levels());

    public void RegisterScenes(SceneManager scenes) { }
}
