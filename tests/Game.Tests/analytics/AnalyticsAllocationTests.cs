/*
 * Measures how many bytes two analytics paths allocate on the current thread: the recorder's round
 * events sent to a service that only counts, and the lines LocalAnalyticsService appends to disk.
 * LeastPerCall runs the given action 120 times and returns the lowest average. Both tests then
 * check the effect of those 120 runs, so an action that did nothing cannot pass as a cheap one.
 */
using Engine;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Analytics;

public class AnalyticsAllocationTests
{
    /// <summary>
    /// Its methods only add to a number, so bytes measured in the recorder test do not come from
    /// the service.
    /// </summary>
    private sealed class CountingService : IAnalyticsService
    {
        public int Events;
        public void LogEvent(string name) => Events++;
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Events++;
        public void SetUserProperty(string name, string value) => Events++;
    }

    // The smallest of a few windows: the runtime allocates now and then for itself.
    private static long LeastPerCall(Action call)
    {
        // Warm-up calls keep one-time costs such as JIT compilation and first-use setup out of the
        // windows.
        for (int i = 0; i < 20; i++) call();
        long least = long.MaxValue;
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++) call();
            // Integer division rounds down, so a window with fewer than 20 stray bytes in total
            // still counts as 0.
            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / 20);
        }
        return least;
    }

    [Fact]
    public void TheRoundEventsOfTheRecorderAllocateNothing()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var service = new CountingService();
        world.Services.Register<IAnalyticsService>(service);
        var obj = new SceneObject("Analytics");
        var recorder = obj.AddComponent(new AnalyticsManager());
        world.Spawn(obj);

        long least = LeastPerCall(() =>
        {
            recorder.LogLevelStartNoParamEvent();
            recorder.LogLevelCompleteNoParamEvent();
            recorder.LogLevelFailNoParamEvent();
        });

        Assert.Equal(0, least);
        // 20 warm-up calls plus 5 windows of 20 make 120, with three events in each.
        Assert.Equal(3 * 120, service.Events);
    }

    [Fact]
    public void ALineAppendedToTheFileCostsOnlyItsRecordAndTheFileOpening()
    {
        var folder = Directory.CreateTempSubdirectory("arcade-trials-test-").FullName;
        try
        {
            var path = Path.Combine(folder, LocalAnalyticsService.FileName);
            var time = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
            var service = new LocalAnalyticsService(path, () => time);

            long least = LeastPerCall(() => service.LogEvent("level_start"));

            // Building the line as text and copying it twice cost about 1.2 KB a line.
            Assert.InRange(least, 0, 256);
            var lines = File.ReadAllLines(path);
            Assert.Equal(120, lines.Length);
            // The clock is fixed, so all lines must equal the one built from the first record.
            Assert.All(lines, line => Assert.Equal(LocalAnalyticsService.ToJsonLine(service.Records[0]), line));
            Assert.Equal("{\"time\":\"2024-05-01T12:00:00.0000000Z\",\"event\":\"level_start\",\"params\":{}}", lines[0]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
