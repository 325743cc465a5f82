using Engine;
using Game.Core;
using Game.Flow;
using MyLib;

namespace Game.MiniGames;

/// <summary>One mini-game as the rest of the game sees it: everything it adds to the game is declared here, so the kit
/// asks its descriptor and never names it; its sounds come in through <see cref="ISoundSource.AddSounds"/>. The executable composes one per mini-game into the catalog.</summary>
public interface IMiniGame : ISoundSource
{
    /// <summary>The word <c>--game</c> takes, and the name of its scene in the log.</summary>
    string Key { get; }
    /// <summary>Shown above TAP TO PLAY.</summary>
    string Title { get; }
    /// <summary>One line under the title: what to do to win.</summary>
    string Rule { get; }
    /// <summary>Every action of the round with its mouse, keyboard and gamepad input.</summary>
    IReadOnlyList<MiniGameControl> Controls { get; }
    /// <summary>Which mini-game its controller reports itself as.</summary>
    MINIGAME Id { get; }
    /// <summary>Its place in the shipped day, from 1.</summary>
    int PlaceInDay { get; }
    /// <summary>The preference keys of its own counters (levels reached, wins, plays).</summary>
    IReadOnlyList<string> CounterKeys { get; }
    /// <summary>What its records measure: the figure of a finished round, its direction and its display.</summary>
    RecordMetric Metric { get; }
    /// <summary>Its level table, or null for a mini-game of one level.</summary>
    LevelCounter? Levels { get; }
    /// <summary>The cues a player tells apart by colour in its round, each group over its backdrop (colour-safe mode
    /// keeps every pair apart).</summary>
    IReadOnlyList<CueGroup> CueGroups { get; }
    /// <summary>The round reads the player's input now: live and past its own lead-in (a countdown, a tutorial, the
    /// first target); by default as soon as it is live.</summary>
    bool TakesInput => GamePlayControl.IsRoundLive;

    /// <summary>Fills a game scene; its game master is already in it.</summary>
    void Build(Scene scene);

    /// <summary><see cref="Build"/> as steps run in order, which a window spreads over frames behind the loading card;
    /// by default the one step.</summary>
    IReadOnlyList<Action<Scene>> BuildSteps => [Build];

    /// <summary>Registers the scenes the round loads by reference (maps and the like); called once at start-up.</summary>
    void RegisterScenes(SceneManager scenes);
}
