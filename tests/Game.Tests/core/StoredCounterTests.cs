/*
 * Checks that whole-number counters in the preferences go up by one, stop at int.MaxValue with a
 * warning, and count from zero when the key holds another type. The first tests show a shipped
 * mini-game in a GameTestWorld and let the game do the counting; the rest call StoredCounter on a
 * bare World from WorldWith. In both cases the preferences are filled before the world is built,
 * and the outcome is read back from the store and the log.
 */
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class StoredCounterTests
{
    // Each mini-game that counts its wins, at the top of the range, then one more win.
    [Theory]
    [InlineData("glassbridge", global::Game2.GlassBridgeMiniGame.LevelKey)]
    [InlineData("candy", global::Game3.CandyMiniGame.WinKey)]
    [InlineData("marbles", global::Game4.MarblesMiniGame.LevelKey)]
    [InlineData("runner", global::Game6.RunnerMiniGame.WinKey)]
    [InlineData("hammer", global::Game7.HammerMiniGame.LevelKey)]
    [InlineData("shapebridge", global::Game8.ShapeBridgeMiniGame.LevelKey)]
    [InlineData("clouds", global::Game9.CloudMiniGame.LevelKey)]
    public void A_counter_at_its_maximum_stays_there_after_one_more_win(string game, string key)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(key, int.MaxValue);
        using var w = new GameTestWorld(GameCatalog.ForGame(global::App.ShippedMiniGames.Find(game)!), preferences);
        w.RunUntilShown(game);

        // Calls the controller's win handler directly, so the counter moves without the round
        // being played.
        ControllerOf(w.World).OnGameWin();

        Assert.Equal(int.MaxValue, preferences.GetInt(key));
        // The number is int.MaxValue; a plain unchecked addition would wrap to -2147483648 and the
        // player's wins would turn negative. One win must give exactly one such line.
        Assert.Single(w.Lines.Lines, line => line.Contains($"The counter '{key}' would pass 2147483647; it stays there", StringComparison.Ordinal));
    }

    [Fact]
    public void The_map_rotation_count_at_its_maximum_stays_there()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(global::Game1.RedLightMiniGame.CountPlayKey, int.MaxValue);
        using var w = new GameTestWorld(GameCatalog.ForGame(global::App.ShippedMiniGames.Find("redlight")!), preferences);
        w.RunUntilShown("redlight");

        // No win is reported here: the play is counted while the scene comes up, so showing it is
        // enough to hit the limit.
        Assert.Equal(int.MaxValue, preferences.GetInt(global::Game1.RedLightMiniGame.CountPlayKey));
        Assert.Contains(w.Lines.Lines, line => line.Contains($"The counter '{(global::Game1.RedLightMiniGame.CountPlayKey)}' would pass", StringComparison.Ordinal));
    }

    /// <summary>
    /// The limit is reached silently and only a step beyond it warns: int.MaxValue - 1 becomes
    /// int.MaxValue without a line, and the next increment holds. Negative values count up like
    /// others, -5 to -4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(41, 42, false)]
    [InlineData(-5, -4, false)]
    [InlineData(int.MaxValue - 1, int.MaxValue, false)]
    [InlineData(int.MaxValue, int.MaxValue, true)]
    public void Increment_adds_one_and_holds_at_the_top(int stored, int expected, bool warns)
    {
        using var world = WorldWith(out var lines, preferences => preferences.SetInt("WINS", stored));
        // The returned value and the stored one are checked separately, as a caller may use
        // either.
        Assert.Equal(expected, StoredCounter.Increment(world, "WINS"));
        Assert.Equal(expected, world.Preferences.GetInt("WINS"));
        Assert.Equal(warns, lines.Contains("would pass"));
    }

    [Theory]
    [InlineData("float", "2.5")]
    [InlineData("string", "many")]
    public void A_counter_of_another_type_is_a_warning_and_counts_as_the_default(string type, string text)
    {
        using var world = WorldWith(out var lines, preferences =>
        {
            if (type == "float") preferences.SetFloat("WINS", 2.5f);
            else preferences.SetString("WINS", "many");
        });

        Assert.Equal(0, StoredCounter.Read(world, "WINS"));
        // Counted before Increment touches the key, so the single line belongs to Read alone.
        // Increment then starts from the default 0 and leaves the integer 1 where the float or
        // string was.
        Assert.Single(lines.Lines, line => line.Contains($"Preference 'WINS' holds '{text}', not a whole number", StringComparison.Ordinal));
        Assert.Equal(1, StoredCounter.Increment(world, "WINS"));
        Assert.Equal(1, world.Preferences.GetInt("WINS"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void An_integer_counter_reads_without_a_word_whatever_its_value(int stored)
    {
        using var world = WorldWith(out var lines, preferences => preferences.SetInt("WINS", stored));
        Assert.Equal(stored, StoredCounter.Read(world, "WINS"));
        // An absent key also reads as 0, but unlike a key of another type it logs nothing.
        Assert.Equal(0, StoredCounter.Read(world, "ABSENT"));
        Assert.Empty(lines.Lines);
    }

    /// <summary>
    /// The sink is attached and the store filled before the World is constructed, so nothing logged
    /// from then on is missed. The caller disposes the world; the fixed seed keeps runs alike.
    /// </summary>
    private static World WorldWith(out Engine.Logging.MemoryLogSink lines, Action<IPreferenceStore> fill)
    {
        lines = new Engine.Logging.MemoryLogSink();
        var log = new Engine.Logging.Log();
        log.AddSink(lines);
        var preferences = new MemoryPreferenceStore();
        fill(preferences);
        return new World(log, preferences, seed: 1);
    }

    /// <summary>
    /// Goes through the root objects in order and returns the first controller found in a root or
    /// below it. It needs an active scene, and throws if no root holds a controller, so the test
    /// stops with a clear message.
    /// </summary>
    private static GamePlayControl ControllerOf(World world)
    {
        var roots = world.Scenes.ActiveScene!.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<GamePlayControl>();
            if (found is not null) return found;
        }
        throw new InvalidOperationException("no mini-game controller in the scene");
    }
}
