/*
 * Puts something other than a regular file at the analytics path, logs five events under a time
 * limit, and requires the same outcome for each kind: no hang, all five events in Records, no file
 * writing, and a single warning.
 */
using Engine.Logging;
using Engine.Tests.Support;
using Game.Platform;

namespace Game.Tests.Platform;

public sealed class AnalyticsSpecialFileTests
{
    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/null")]
    [InlineData("loop of links")]
    [InlineData("folder")]
    public void A_special_file_in_place_of_the_analytics_file_is_refused_once_and_the_events_stay_in_memory(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File(LocalAnalyticsService.FileName);
        switch (kind)
        {
            case "named pipe": NamedPipe.Create(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Writes to /dev/null succeed and vanish, so waiting for a write error would not
            // reveal this case.
            case "link to /dev/null": File.CreateSymbolicLink(path, "/dev/null"); break;
            // Each link points at the other, so resolving the path never arrives at a file.
            case "loop of links": File.CreateSymbolicLink(path, path + ".b"); File.CreateSymbolicLink(path + ".b", path); break;
            default: Directory.CreateDirectory(path); break;
        }
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var analytics = new LocalAnalyticsService(path, () => new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), log);

        var finished = NamedPipe.Finishes(path, () =>
        {
            // Five events against one expected warning show that the refusal is not reported again
            // for each event.
            for (var i = 0; i < 5; i++) analytics.LogEvent("level_start");
        }, TimeSpan.FromSeconds(1));

        Assert.True(finished, $"the analytics hung on {kind}");
        Assert.Equal(5, analytics.Records.Count);
        Assert.False(analytics.IsWritingFile);
        Assert.Single(lines.Lines, line => line.Contains("[WARN]", StringComparison.Ordinal) && line.Contains("cannot be written", StringComparison.Ordinal));
    }
}
