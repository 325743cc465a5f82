/*
 * Runs LocalAnalyticsService against real files and compares the event names that reached the
 * disk, one JSON object per line. Each test first puts the disk or the file into an awkward state,
 * then logs events; WholeLines checks the file's shape and Names extracts the names in file order.
 * The pipe test looks at the service's in-memory Records instead. xUnit builds a new instance for
 * each case, so the folder, log and captured lines start empty, and warnings can be counted
 * exactly.
 */
using System.Text;
using System.Text.Json;
using Engine.Logging;
using Engine.Tests.Support;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The analytics file on a full disk, after a torn run, and past its size limit.</summary>
public sealed class AnalyticsFileTests : IDisposable
{
    private static readonly DateTime s_now = new(2024, 7, 1, 10, 30, 0, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public AnalyticsFileTests() => _log.AddSink(_lines);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An empty file passes with no lines. Parsing is itself a check: JsonDocument.Parse throws on
    /// half an object, so a torn line in the middle fails the test even though the file ends in a
    /// newline.
    /// </summary>
    private static string[] WholeLines(string path)
    {
        string text = File.ReadAllText(path);
        Assert.True(text.Length == 0 || text.EndsWith('\n'), "the file ends in a whole line");
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (string line in lines) JsonDocument.Parse(line).Dispose();
        return lines;
    }

    [FactRequiringRoot]
    public void On_a_full_disk_each_event_is_written_whole_or_not_at_all()
    {
        using var disk = TmpfsMount.Create(kilobytes: 64);
        string path = Path.Combine(disk.Path, LocalAnalyticsService.FileName);
        var service = new LocalAnalyticsService(path, () => s_now, _log);
        // Logged while there is still room, so the file already exists with a partly used last
        // page when the filler takes the rest of the disk.
        service.LogEvent("level_start");
        string filler = disk.FillUp();

        for (int i = 0; i < 5; i++) service.LogEvent("reward_ad", [new("placement", new string('p', 3000))]);

        // Whatever still fitted in the file's last page went in whole; the rest not at all.
        string[] written = Names(WholeLines(path));
        Assert.Equal("level_start", written[0]);
        // Six events were logged, so at most four on disk means that at least two of the large
        // ones were dropped.
        Assert.InRange(written.Length, 1, 4);
        Assert.All(written[1..], name => Assert.Equal("reward_ad", name));
        Assert.False(service.IsWritingFile);
        // Several events fail but the warning comes once: it marks the start of the outage, not
        // each lost event.
        Assert.Equal(1, _lines.Count("cannot be written"));

        File.Delete(filler);
        // The same service must find the freed space on its next event. Events lost meanwhile are
        // not written later, so the file holds the earlier names plus this one.
        service.LogEvent("level_complete");

        Assert.Equal([.. written, "level_complete"], Names(WholeLines(path)));
        Assert.True(service.IsWritingFile);
        Assert.Equal(1, _lines.Count("can be written again"));
    }

    [Theory]
    [InlineData("{\"time\":\"2024\",\"ev")]
    [InlineData("{")]
    public void A_torn_last_line_from_an_earlier_run_is_cut_before_the_next_event(string torn)
    {
        string path = _folder.File(LocalAnalyticsService.FileName);
        // Made without the log, so the message counted below can come only from the second
        // service.
        var earlier = new LocalAnalyticsService(path, () => s_now);
        earlier.LogEvent("level_start");
        earlier.LogEvent("level_fail");
        File.AppendAllText(path, torn);

        new LocalAnalyticsService(path, () => s_now, _log).LogEvent("level_complete");

        Assert.Equal(["level_start", "level_fail", "level_complete"], Names(WholeLines(path)));
        // The count is of bytes, not of lines: 18 for the first case and 1 for the lone brace.
        Assert.Equal(1, _lines.Count($"cut back to its last whole line ({Encoding.UTF8.GetByteCount(torn)} bytes dropped)"));
    }

    [Fact]
    public void A_file_that_is_all_torn_line_is_cut_to_nothing()
    {
        string path = _folder.File(LocalAnalyticsService.FileName);
        // Without a newline there is no whole line to keep, so the cut has to go back to length
        // zero.
        File.WriteAllText(path, new string('x', 200_000));

        new LocalAnalyticsService(path, () => s_now, _log).LogEvent("level_complete");

        Assert.Equal(["level_complete"], Names(WholeLines(path)));
    }

    [Fact]
    public void Past_its_size_limit_the_file_rotates_into_three_older_ones_and_the_oldest_is_dropped()
    {
        string path = _folder.File(LocalAnalyticsService.FileName);
        var service = new LocalAnalyticsService(path, () => s_now, _log, maxFileBytes: 300);

        for (int i = 0; i < 40; i++) service.LogEvent($"event_{i:00}");

        // In ordinal order digits sort before letters, which puts the live analytics.jsonl after
        // its numbered siblings.
        Assert.Equal(["analytics.1.jsonl", "analytics.2.jsonl", "analytics.3.jsonl", "analytics.jsonl"],
            Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var kept = new List<string>();
        // Goes from index 3, the oldest file, down to 0, the live one, so the names join up in the
        // order they were logged.
        for (int index = 3; index >= 0; index--)
        {
            string file = service.RotatedPath(index)!;
            Assert.InRange(new FileInfo(file).Length, 1, 300);
            kept.AddRange(Names(WholeLines(file)));
        }
        Assert.Equal("event_39", kept[^1]);
        // What is kept must be an unbroken tail of the 40 events: with 12 kept, event_28 to
        // event_39. A gap, a repeat or a swapped file breaks the match.
        Assert.Equal(Enumerable.Range(40 - kept.Count, kept.Count).Select(i => $"event_{i:00}"), kept);
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_named_pipe_in_place_of_the_file_is_reported_once_and_the_events_kept_in_memory()
    {
        string path = _folder.File(LocalAnalyticsService.FileName);
        NamedPipe.Create(path);
        var service = new LocalAnalyticsService(path, () => s_now, _log);

        // Opening a pipe for writing blocks until a reader comes, so the calls run under a time
        // limit and a hang becomes a failed assertion.
        Assert.True(NamedPipe.Finishes(path, () =>
        {
            service.LogEvent("level_start");
            service.LogEvent("level_complete");
        }, TimeSpan.FromSeconds(20)), "writing blocked on the pipe");

        Assert.Equal(["level_start", "level_complete"], service.Records.Select(r => r.Name));
        Assert.False(service.IsWritingFile);
        Assert.Equal(1, _lines.Count("is not a regular file but a named pipe"));
    }

    private static string[] Names(string[] lines)
        => lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToArray();
}
