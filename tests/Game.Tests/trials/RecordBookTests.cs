/*
 * Checks how RecordBook counts finished rounds and keeps bests, and how its records are stored.
 * The tests feed RoundResult values straight to Count, with no round played, and look at the
 * record that Read returns. Most of the rules are checked on a world in memory; the restart test
 * uses a file store in a temporary folder. MiniGameRecordText, the stored text form, is also
 * tested on its own.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Game.MiniGames;
using Game.Scenes;
using Game.Tests.Support;
using Game.Trials;

namespace Game.Tests.Trials;

public sealed class RecordBookTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Only the direction of the metric matters here. Its reader gives 0 each time, because the
    /// tests put their figures into the results themselves.
    /// </summary>
    private static TestEntry Entry(bool higherIsBetter) => new("Round0", _ => { })
    {
        Metric = new RecordMetric("time", higherIsBetter, MetricFormat.Seconds, static _ => 0f),
    };

    private static RoundResult Win(float figure, bool practice = false) => new(Won: true, figure, practice, Assisted: false);

    private static RoundResult Loss(float figure) => new(Won: false, figure, Practice: false, Assisted: false);

    [Theory]
    // Higher is better: 12 beats 10, 11 does not beat 12.
    [InlineData(true, new[] { 10f, 12f, 11f }, 12f, new[] { true, true, false })]
    // Lower is better: 9 beats 10, 9.5 does not beat 9.
    [InlineData(false, new[] { 10f, 9f, 9.5f }, 9f, new[] { true, true, false })]
    // An equal figure is not a new best.
    [InlineData(true, new[] { 7f, 7f }, 7f, new[] { true, false })]
    public void ABestIsKeptOnlyWhenBeatenInTheMetricsDirection(bool higherIsBetter, float[] figures, float best, bool[] newBests)
    {
        using var world = new World();
        var game = Entry(higherIsBetter);
        var book = new RecordBook(world, [game], GameCatalog.FirstGameSceneIndex);
        // Count compares with the best so far, so the order of the figures matters: 10, 12, 11
        // with higher better gives true, true, false.
        for (int i = 0; i < figures.Length; i++)
            Assert.Equal(newBests[i], book.Count(game, Win(figures[i])).NewBest);
        Assert.Equal(best, book.Read(game).Best!.Value.Figure);
    }

    [Fact]
    public void ALossCountsButSetsNoBestAndResetsTheRunOfWins()
    {
        using var world = new World();
        var game = Entry(higherIsBetter: false);
        var book = new RecordBook(world, [game], GameCatalog.FirstGameSceneIndex);
        book.Count(game, Win(20f));
        book.Count(game, Win(18f));
        book.Count(game, Win(19f));
        // A figure of 1 would beat 18 where lower is better, so this fails if losses are ever
        // compared.
        Assert.False(book.Count(game, Loss(1f)).NewBest);
        book.Count(game, Win(25f));

        var record = book.Read(game);
        Assert.Equal((5, 4, 1), (record.Played, record.Wins, record.Losses));
        // The three wins make a run of 3, the loss sets it to 0 and the last win makes it 1, while
        // the longest run stays 3.
        Assert.Equal(1, record.Run);
        Assert.Equal(3, record.LongestRun);
        Assert.Equal(18f, record.Best!.Value.Figure);
    }

    [Fact]
    public void APracticeBestSaysSoAndAnAssistedRoundKeepsItsOwnBest()
    {
        using var world = new World();
        var game = Entry(higherIsBetter: true);
        var book = new RecordBook(world, [game], GameCatalog.FirstGameSceneIndex);
        book.Count(game, Win(5f, practice: true));
        // Assisted rounds are compared only with the assisted best, which is still empty, so this
        // is a new best; its 50 does not replace the plain 5.
        Assert.True(book.Count(game, new RoundResult(Won: true, 50f, Practice: false, Assisted: true)).NewBest);

        var record = book.Read(game);
        Assert.Equal(new RecordBest(5f, Practice: true), record.Best);
        Assert.Equal(new RecordBest(50f, Practice: false), record.AssistedBest);
    }

    [Fact]
    public void RecordsSurviveARestart()
    {
        var game = Entry(higherIsBetter: true);
        var catalog = new GameCatalog(null, [game]);
        // The first world is disposed before the second opens the same folder, so the second book
        // can know the rounds only from the file.
        using (var world = new World(Log.Null, new FilePreferenceStore(_folder.Path, Log.Null)))
        {
            var book = new RecordBook(world, catalog.Rounds, GameCatalog.FirstGameSceneIndex);
            book.Count(game, Win(3f));
            book.Count(game, Loss(9f));
        }
        using (var world = new World(Log.Null, new FilePreferenceStore(_folder.Path, Log.Null)))
        {
            var record = new RecordBook(world, catalog.Rounds, GameCatalog.FirstGameSceneIndex).Read(game);
            // The loss came last, so the current run is 0 while the longest stays 1.
            Assert.Equal((2, 1, 1, 0, 1), (record.Played, record.Wins, record.Losses, record.Run, record.LongestRun));
            Assert.Equal(new RecordBest(3f, Practice: false), record.Best);
            Assert.True(record.Reached);
        }
    }

    /// <summary>
    /// The cases are broken syntax, a negative count in valid JSON, text where a number belongs,
    /// and an array in place of an object. Valid JSON alone is therefore not enough for an entry to
    /// be accepted.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"Played\":-3}")]
    [InlineData("{\"Best\":{\"Figure\":\"fast\"}}")]
    [InlineData("[1,2]")]
    public void ADamagedEntryIsKeptAsideReportedAndStartsAfresh(string damaged)
    {
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        using var world = new World(log);
        var game = Entry(higherIsBetter: true);
        world.Preferences.SetString(RecordBook.KeyOf(game), damaged);

        var record = new RecordBook(world, [game], GameCatalog.FirstGameSceneIndex).Read(game);

        Assert.Equal(0, record.Played);
        // The damaged text is kept unchanged under the key with the suffix added, so starting
        // afresh does not lose it.
        Assert.Equal(damaged, world.Preferences.GetString(RecordBook.KeyOf(game) + RecordBook.UnreadableSuffix));
        Assert.Contains(lines.Lines, l => l.Contains("not readable", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStoredFormReadsBackAsItWasWritten()
    {
        var record = new MiniGameRecord { Reached = true, Played = 7, Wins = 4, Losses = 3, Run = 2, LongestRun = 3, Best = new RecordBest(12.25f, true) };
        Assert.True(MiniGameRecordText.TryRead(MiniGameRecordText.Write(record), out var back));
        // Comparing the written texts covers all the stored fields at once; the checks below look
        // at the two bests directly.
        Assert.Equal(MiniGameRecordText.Write(record), MiniGameRecordText.Write(back));
        Assert.Equal(new RecordBest(12.25f, true), back.Best);
        Assert.Null(back.AssistedBest);
    }

    public void Dispose() => _folder.Dispose();
}
