/*
 * Covers how a log formats a line and hands it to its sinks, using memory sinks that keep the
 * finished lines for inspection. Tests that compare whole lines give the log a fixed clock; the
 * others use the default clock and look only at the text after the stamp. The null log and the
 * memory sink's own search methods are checked too, since other tests lean on them.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public class LogTests
{
    private static readonly DateTimeOffset s_moment = new(2026, 12, 23, 1, 2, 3, 456, TimeSpan.Zero);

    [Theory]
    [InlineData(LogLevel.Info, "2026-12-23T01:02:03.456Z [INFO] Init Game")]
    [InlineData(LogLevel.Warning, "2026-12-23T01:02:03.456Z [WARN] Init Game")]
    [InlineData(LogLevel.Error, "2026-12-23T01:02:03.456Z [ERROR] Init Game")]
    public void Lines_carry_utc_timestamp_level_tag_and_text(LogLevel level, string expected)
    {
        var memory = new MemoryLogSink();
        var log = new Log(new FixedTimeProvider(s_moment));
        log.AddSink(memory);

        log.Write(level, "Init Game");

        Assert.Equal(new[] { expected }, memory.Lines);
    }

    [Fact]
    public void Timestamp_is_written_in_utc_whatever_the_offset_of_the_clock()
    {
        var memory = new MemoryLogSink();
        // 03:02:03 at an offset of +2 hours is 01:02:03 in UTC, so a stamp taken from the local
        // time would read two hours late.
        var log = new Log(new FixedTimeProvider(new DateTimeOffset(2026, 12, 23, 3, 2, 3, 456, TimeSpan.FromHours(2))));
        log.AddSink(memory);

        log.Info("x");

        Assert.Equal("2026-12-23T01:02:03.456Z [INFO] x", memory.Lines[0]);
    }

    [Fact]
    public void Every_sink_receives_every_line_in_order()
    {
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        var log = new Log(new FixedTimeProvider(s_moment));
        log.AddSink(first);
        log.AddSink(second);

        log.Info("one");
        log.Warning("two");
        log.Error("three");

        Assert.Equal(3, first.Lines.Count);
        // Compares the two lists item by item, so both content and order must match; the checks
        // after it then need only look at the first sink.
        Assert.Equal(first.Lines, second.Lines);
        Assert.EndsWith("[INFO] one", first.Lines[0]);
        Assert.EndsWith("[WARN] two", first.Lines[1]);
        Assert.EndsWith("[ERROR] three", first.Lines[2]);
    }

    [Fact]
    public void A_removed_sink_gets_nothing_more()
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);
        log.Info("before");

        // True reports that the sink was attached. The line written earlier stays in the sink, as
        // removal only stops later ones.
        Assert.True(log.RemoveSink(memory));
        log.Info("after");

        Assert.True(memory.Contains("before"));
        Assert.False(memory.Contains("after"));
    }

    [Fact]
    public void Error_with_exception_names_the_exception_and_its_message()
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);

        log.Error("Update failed", new InvalidOperationException("boom"));

        // The exception's full type name and message follow the text after a colon. Contains
        // leaves room for the stamp before it and anything after it.
        Assert.Contains("[ERROR] Update failed: System.InvalidOperationException: boom", memory.Lines[0]);
    }

    [Fact]
    public void Null_log_discards_lines_and_refuses_sinks()
    {
        // These two calls pass simply by not throwing; only adding a sink is refused.
        Log.Null.Info("ignored");
        Log.Null.Error("ignored", new Exception("ignored"));

        Assert.Throws<InvalidOperationException>(() => Log.Null.AddSink(new MemoryLogSink()));
    }

    [Fact]
    public void Memory_sink_counts_lines_containing_a_text()
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);

        log.Info("Init Game");
        log.Warning("disk full");
        log.Info("Init Game again");

        Assert.Equal(2, memory.Count("Init Game"));
        // The level tag is found as well, so the search runs over the whole formatted line and not
        // just the message.
        Assert.Equal(1, memory.Count("[WARN]"));
        // Matching is case-sensitive: "Init Game" was logged, "init game" was not.
        Assert.False(memory.Contains("init game"));
        memory.Clear();
        Assert.Empty(memory.Lines);
    }
}
