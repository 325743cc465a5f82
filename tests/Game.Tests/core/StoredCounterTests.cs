/*
 * Checks how day, round, coin and round-count values are read, changed and saved at the ends of
 * their ranges. Each test builds a Rig from an optional stored record, acts on its GameMaster, and
 * then compares the live values with the stored text, the number of commits and the warnings
 * logged. No scenes are loaded: the Rig spawns just the data, analytics and master components, and
 * the tests call the master directly.
 */
using Engine;
using Engine.Logging;
using Game.Tests.Support;
using Game.Platform;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Stored counters at the ends of their ranges, and the one write a day's end makes.</summary>
public class StoredCounterTests
{
    private sealed class Rig
    {
        /// <summary>
        /// The order matters: statics are cleared first, the stored values are in place before
        /// DataManager is spawned, and the master comes last, on top of the store and the
        /// analytics.
        /// </summary>
        public Rig(string? storedRecord = null, int storedLevelCount = 0)
        {
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            if (storedRecord is not null) Preferences.SetString(DataManager.KEY_DATA, storedRecord);
            if (storedLevelCount != 0) Preferences.SetInt(PrefKey.Level, storedLevelCount);
            World = new World(Log, Preferences);
            // A fixed date keeps anything that depends on the day independent of when the tests
            // run.
            World.Clock.NowProvider = () => new DateTime(2024, 1, 1);
            Analytics = new LocalAnalyticsService(null, World.Clock.NowProvider);
            World.Services.Register<IAnalyticsService>(Analytics);
            Store = World.SpawnAlone(new DataManager());
            World.SpawnAlone(new AnalyticsManager());
            // Three scene IDs make rounds 0 to 2, so winning or skipping round 2 ends the day.
            Master = World.SpawnAlone(new GameMaster { m_IsNeedDestroy = true, _gameSceneIDs = [2, 3, 4] });
        }

        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public CountingPreferenceStore Preferences { get; } = new();
        public World World { get; }
        public LocalAnalyticsService Analytics { get; }
        public DataManager Store { get; }
        public GameMaster Master { get; }

        public void Win()
        {
            // Puts the master straight into play, in place of a press on Start.
            Master.TypeStateGame = TypeStateGame.Playing;
            Master.GameWin();
        }
    }

    /// <summary>
    /// With three dollar signs a value needs three braces, which leaves the single braces of the
    /// JSON as plain text.
    /// </summary>
    private static string Record(int level, int round, long coin) =>
        $$$"""{"Level":{{{level}}},"Round":{{{round}}},"Coin":{{{coin}}},"NamePlayer":"","IsHapic":true,"IsSound":true,"IsMusic":true,"IDSkinPlayerSelected":0,"PlayerSkinUnlocks":{"array":[]}}""";

    /// <summary>
    /// From day 4, winning round 2 gives round 0 of day 5, while winning round 0 gives round 1 of
    /// day 4.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_win_stores_all_it_changes_in_one_write(int round, bool endsTheDay)
    {
        var rig = new Rig(Record(level: 4, round: round, coin: 0), storedLevelCount: 7);
        // Both counts are taken after the rig is built, so writes made during its start-up are
        // left out.
        int before = rig.Preferences.Commits;
        int recordWritesBefore = rig.Preferences.Writes(DataManager.KEY_DATA);

        rig.Win();

        Assert.Equal(1, rig.Preferences.Commits - before);
        // The record is serialised whole at each write: the round and the day go in one.
        Assert.Equal(1, rig.Preferences.Writes(DataManager.KEY_DATA) - recordWritesBefore);
        Assert.Equal(8, rig.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(endsTheDay ? (0, 5) : (round + 1, 4), (rig.Master.ROUND, rig.Master.LEVEL));
        Assert.Contains(endsTheDay ? "\"Level\":5,\"Round\":0" : "\"Level\":4,\"Round\":1", rig.Preferences.GetString(DataManager.KEY_DATA));
    }

    [Fact]
    public void A_skip_that_ends_the_day_is_one_write_too()
    {
        var rig = new Rig(Record(level: 0, round: 2, coin: 0));
        int before = rig.Preferences.Commits;

        rig.Master.NextRound(true);

        Assert.Equal(1, rig.Preferences.Commits - before);
        // A skipped round counts as well: the stored count goes from 0 to 1 along with the day.
        Assert.Equal((0, 1, 1), (rig.Master.ROUND, rig.Master.LEVEL, rig.Preferences.GetInt(PrefKey.Level)));
    }

    /// <summary>
    /// A warning belongs to a clamped result only. MaxValue - 1000 plus 1000 lands exactly on the
    /// top and is silent, while 500 - 2000 would be -1500 and becomes 0 with a warning.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1000, long.MaxValue, true)]
    [InlineData(long.MaxValue - 10, 1000, long.MaxValue, true)]
    [InlineData(long.MaxValue - 1000, 1000, long.MaxValue, false)]
    [InlineData(500, -2000, 0, true)]
    [InlineData(2500, -2000, 500, false)]
    public void Coins_saturate_at_the_top_and_never_go_below_zero(long stored, long change, long expected, bool warned)
    {
        var rig = new Rig(Record(level: 0, round: 0, coin: stored));

        rig.Master.COIN += change;

        Assert.Equal(expected, rig.Master.COIN);
        Assert.Contains($"\"Coin\":{expected}", rig.Preferences.GetString(DataManager.KEY_DATA));
        Assert.Equal(warned ? 1 : 0, rig.Lines.Count("[WARN]"));
    }

    [Fact]
    public void The_day_and_the_round_count_stay_at_the_top_of_their_range()
    {
        var rig = new Rig(Record(level: int.MaxValue, round: 2, coin: 0), storedLevelCount: int.MaxValue);

        rig.Win();

        Assert.Equal((0, int.MaxValue), (rig.Master.ROUND, rig.Master.LEVEL));
        Assert.Equal(int.MaxValue, rig.Preferences.GetInt(PrefKey.Level));
        Assert.Equal(1, rig.Lines.Count("The day would pass 2147483647; it stays there"));
        Assert.Equal(1, rig.Lines.Count("The count of rounds would pass 2147483647"));
        // The count did not move, so no event named after a newly reached count may be sent.
        Assert.DoesNotContain(rig.Analytics.Records, r => r.Name.StartsWith("complete_level_", StringComparison.Ordinal));
    }

    [Fact]
    public void Negative_stored_coins_are_read_as_zero_with_a_warning()
    {
        // The number still fits in a long, so it is the check for negative values that is tested,
        // not a parsing failure; day and round of the same record are kept.
        var rig = new Rig(Record(level: 3, round: 1, coin: -9_000_000_000_000_000_000));

        Assert.Equal(0, rig.Master.COIN);
        Assert.Equal((1, 3), (rig.Master.ROUND, rig.Master.LEVEL));
        Assert.Equal(1, rig.Lines.Count("is below zero; it is read as 0"));
        // The test changes nothing itself, so the corrected value was written back on reading.
        Assert.Contains("\"Coin\":0,", rig.Preferences.GetString(DataManager.KEY_DATA));
    }
}
