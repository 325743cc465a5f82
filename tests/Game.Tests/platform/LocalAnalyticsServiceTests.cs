/*
 * Checks the exact text LocalAnalyticsService writes and its behaviour when the file cannot be
 * created. A fixed clock makes the JSON lines comparable character by character, and Records shows
 * that calls are held in memory as well as written.
 */
using Game.Platform;
namespace Game.Tests.Platform;

public class LocalAnalyticsServiceTests
{
    [Fact]
    public void EachCallIsAppendedAsOneJsonLine()
    {
        // The random part of the name keeps parallel runs from appending to each other's file.
        string path = Path.Combine(Path.GetTempPath(), "analytics-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var now = new DateTime(2024, 7, 1, 10, 30, 0, DateTimeKind.Utc);
            var service = new LocalAnalyticsService(path, () => now);
            service.LogEvent("level_start");
            service.LogEvent("reward_ad", [new("placement", "shop_15k"), new("error", "")]);
            service.SetUserProperty("level", "3");

            Assert.Equal(
            [
                """{"time":"2024-07-01T10:30:00.0000000Z","event":"level_start","params":{}}""",
                """{"time":"2024-07-01T10:30:00.0000000Z","event":"reward_ad","params":{"placement":"shop_15k","error":""}}""",
                """{"time":"2024-07-01T10:30:00.0000000Z","user_property":"level","value":"3"}""",
            ], File.ReadAllLines(path));
            // ReadAllLines silently drops a byte order mark, so the raw first byte is checked to
            // show that none was written.
            Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
            Assert.Equal(3, service.Records.Count);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AnUnwritableFileIsReportedOnceAndTheEventsAreKeptInMemory()
    {
        var sink = new Engine.Logging.MemoryLogSink();
        var log = new Engine.Logging.Log();
        log.AddSink(sink);
        // Folders cannot be created under /proc, even by root, so this path fails for any user.
        var service = new LocalAnalyticsService("/proc/analytics-cannot-be-here/x.jsonl", () => DateTime.Now, log);
        service.LogEvent("level_start");
        service.LogEvent("level_complete");
        Assert.Equal(new[] { "level_start", "level_complete" }, service.Records.Select(r => r.Name));
        Assert.False(service.IsWritingFile);
        Assert.Equal(1, sink.Count("cannot be written"));
    }
}
