/*
 * Checks what a log line costs in heap bytes when it goes to a file, and that its form survives.
 * The two allocation tests write a few lines first, measure this thread's allocated bytes over
 * five windows, and hold the smallest to the size of one finished line string. They then count the
 * lines in the file, so a cheap run that dropped output would fail. The last test uses a memory
 * sink to check how the stamp is cut.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public sealed class LogAllocationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(LogLevel.Info, "Game Win", "2026-12-23T01:02:03.456Z [INFO] Game Win")]
    [InlineData(LogLevel.Warning, "Stored round 7 is outside", "2026-12-23T01:02:03.456Z [WARN] Stored round 7 is outside")]
    [InlineData(LogLevel.Error, "ünïcode ✓ survives", "2026-12-23T01:02:03.456Z [ERROR] ünïcode ✓ survives")]
    public void A_line_to_the_file_costs_only_its_own_string_and_keeps_its_form(LogLevel level, string message, string expected)
    {
        var time = new FixedTimeProvider(new DateTimeOffset(2026, 12, 23, 1, 2, 3, 456, TimeSpan.Zero));
        using var log = new Log(time);
        var file = FileLogSink.TryOpen(_folder.Path, out _)!;
        log.AddSink(file);
        // Ten unmeasured writes keep first-call costs out of the windows below. They still reach
        // the file and count towards its total.
        for (var i = 0; i < 10; i++)
        {
            log.Write(level, message);
        }

        // The smallest window counts, so a stray allocation in one of them does not fail the test.
        var least = long.MaxValue;
        for (var window = 0; window < 5; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                log.Write(level, message);
            }

            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / 10);
        }

        log.Dispose();
        // A string of n characters takes 22 + 2n bytes, rounded up to 8; the time stamp, the text with the newline
        // and its bytes used to be three more.
        var lineBytes = (22 + (2 * expected.Length) + 7) / 8 * 8;
        // For "[INFO] Game Win" the line has 40 characters: 22 + 80 = 102, rounded up to 104
        // bytes.
        Assert.InRange(least, 0, lineBytes);
        var lines = File.ReadAllLines(file.Path);
        // 10 warm-up lines plus 5 windows of 10.
        Assert.Equal(60, lines.Length);
        Assert.All(lines, line => Assert.Equal(expected, line));
    }

    [Fact]
    public void Asking_the_disk_for_its_free_space_adds_nothing_to_a_line()
    {
        var time = new FixedTimeProvider(new DateTimeOffset(2026, 12, 23, 1, 2, 3, 456, TimeSpan.Zero));
        using var log = new Log(time);
        var file = FileLogSink.TryOpen(_folder.Path, out _, reserve: new Engine.Storage.DiskReserve(_folder.Path))!;
        log.AddSink(file);
        log.Info("Game Win");
        var least = long.MaxValue;
        for (var window = 0; window < 5; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            log.Info("Game Win");
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var lineBytes = (22 + (2 * "2026-12-23T01:02:03.456Z [INFO] Game Win".Length) + 7) / 8 * 8;
        Assert.InRange(least, 0, lineBytes);
        // One line before measuring and five measured. The log is still open here, so each line
        // must already be readable in the file.
        Assert.Equal(6, File.ReadAllLines(file.Path).Length);
    }

    [Fact]
    public void The_stamp_cuts_the_fractions_of_a_millisecond_rather_than_rounding_them()
    {
        // 9999 ticks are 0.9999 ms, so rounding up would carry the stamp into 2027.
        var instant = new DateTimeOffset(2026, 12, 31, 23, 59, 59, 999, TimeSpan.Zero).AddTicks(9999);
        using var log = new Log(new FixedTimeProvider(instant));
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        log.Info("last");
        Assert.Equal(["2026-12-31T23:59:59.999Z [INFO] last"], lines.Lines);
    }
}
