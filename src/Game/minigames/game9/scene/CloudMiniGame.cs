/*
 * Describes the cloud stage to the catalog and builds its scene on request. The level table is
 * held as a delegate, so with the default one each Build call gets fresh GameLevel objects, whose
 * fields are mutable.
 */
using Engine;
using Game.Scenes;

namespace Game9;

/// <summary>The cloud stage in the catalog.</summary>
public sealed class CloudMiniGame : IMiniGame
{
    private readonly Func<GameLevel[]> _levels;

    public CloudMiniGame() : this(CloudLevels.Build) { }

    /// <summary>With another level table (tests).</summary>
    internal CloudMiniGame(Func<GameLevel[]> levels) => _levels = levels;

    public string Key => "clouds";
    public string Title => "CLOUD HOP";
    public string Rule => "Jump from cloud to cloud up to the sun!";

    public IReadOnlyList<MiniGameControl> Controls { get; } =
    [
        new("Jump up", "click anywhere", "Space", "A"),
    ];

    public void Build(Scene scene) => CloudScene.Build(scene, this, _levels());

    public void RegisterScenes(SceneManager scenes) { }
}
