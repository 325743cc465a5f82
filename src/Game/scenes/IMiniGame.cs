using Engine;

namespace Game.Scenes;

/// <summary>One mini-game as the rest of the game sees it: what it is called, what the player does, how it is
/// controlled, how its scene is built and which extra scenes it needs. The catalog holds one per mini-game.</summary>
public interface IMiniGame
{
    /// <summary>The word <c>--game</c> takes, and the name of its scene in the log.</summary>
    string Key { get; }
    /// <summary>Shown above TAP TO PLAY.</summary>
    string Title { get; }
    /// <summary>One line under the title: what to do to win.</summary>
    string Rule { get; }
    /// <summary>Every action of the round with its mouse, keyboard and gamepad input.</summary>
    IReadOnlyList<MiniGameControl> Controls { get; }

    /// <summary>Fills a game scene; its game master is already in it.</summary>
    void Build(Scene scene);

    /// <summary>Registers the scenes the round loads by reference (maps and the like); called once at start-up.</summary>
    void RegisterScenes(SceneManager scenes);
}
