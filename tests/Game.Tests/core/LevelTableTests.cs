/*
 * Checks how LevelTable.Pick chooses a level from a counter kept in the preferences. NewWorld
 * stores that counter and attaches an in-memory log, so a test can check both the level and
 * whether the message was logged. The table goes in by ref because an empty one is replaced for
 * the caller too.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

public sealed class LevelTableTests
{
    private const string Key = "LEVEL_TEST";

    [Fact]
    public void The_stored_counter_picks_the_level_modulo_the_table()
    {
        var (world, lines) = NewWorld(counter: 5);
        string[] levels = ["a", "b", "c"];

        // 5 modulo 3 is 2, which picks "c".
        string picked = LevelTable.Pick(world, Key, ref levels, static () => ["built-in"], "no levels");

        Assert.Equal("c", picked);
        Assert.Equal(["a", "b", "c"], levels);
        Assert.DoesNotContain(lines.Lines, line => line.Contains("no levels", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_table_is_said_in_the_log_and_replaced_by_the_built_in_one()
    {
        var (world, lines) = NewWorld(counter: 3);
        string[] levels = [];

        string picked = LevelTable.Pick(world, Key, ref levels, static () => ["x", "y"], "no levels here");

        // The index uses the replacement's length: 3 modulo 2 is 1.
        Assert.Equal("y", picked);
        Assert.Equal(["x", "y"], levels);
        Assert.Single(lines.Lines, line => line.Contains("no levels here", StringComparison.Ordinal));
    }

    private static (World World, MemoryLogSink Lines) NewWorld(int counter)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(Key, counter);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (new World(log, preferences, seed: 1), lines);
    }
}
