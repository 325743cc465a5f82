using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Platform;

namespace Game.Tests.Platform;

public sealed class FullDiskPriorityTests
{
    // A day of play on a disk of 64 KiB: every win is a log line, two analytics events and a save. The log and the
    // analytics fill the disk first unless they leave the store its reserve.
    [FactRequiringRoot]
    public void Every_win_is_stored_while_the_log_and_the_analytics_give_way()
    {
        using var disk = TmpfsMount.Create(kilobytes: 64);
        var stderr = new StringWriter();
        var clock = new DateTime(2027, 1, 4, 12, 0, 0, DateTimeKind.Utc);
        using var log = Log.ToDataFolder(disk.Path, stderr);
        var reserve = new DiskReserve(disk.Path);
        var analytics = new LocalAnalyticsService(Path.Combine(disk.Path, LocalAnalyticsService.FileName), () => clock, log, reserve: reserve);
        var store = new FilePreferenceStore(disk.Path, log);
        var padding = new string('p', 180);

        const int wins = 400;
        for (var win = 1; win <= wins; win++)
        {
            log.Info($"Game Win {win} {padding}");
            analytics.LogEvent("level_complete", [new("level", win.ToString(System.Globalization.CultureInfo.InvariantCulture)), new("note", padding)]);
            analytics.SetUserProperty("day", padding);
            store.SetInt("level", win);
            store.SetString("last", $"win {win}");
        }

        Assert.True(store.IsPersisting, "the store had to give way");
        var reopened = new FilePreferenceStore(disk.Path, Log.Null);
        Assert.Equal(wins, reopened.GetInt("level"));
        Assert.Equal($"win {wins}", reopened.GetString("last"));
        // One warning from each writer, however many lines and events waited.
        var warnings = Lines(stderr.ToString(), "kept for the preferences");
        Assert.Equal(2, warnings.Length);
        Assert.Single(warnings, line => line.StartsWith("Log file", StringComparison.Ordinal));
        Assert.Single(warnings, line => line.Contains("Analytics file", StringComparison.Ordinal));
        Assert.False(analytics.IsWritingFile);

        // Space comes back: both writers resume, and the gap is marked in the log.
        File.Delete(Path.Combine(disk.Path, LocalAnalyticsService.FileName));
        log.Info("after the clean-up");
        analytics.LogEvent("resumed");
        Assert.True(analytics.IsWritingFile);
        Assert.Contains("after the clean-up", File.ReadAllText(Path.Combine(disk.Path, FileLogSink.FileName)));
        Assert.Contains("log lines were lost", File.ReadAllText(Path.Combine(disk.Path, FileLogSink.FileName)));
    }

    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(8 * 4096 + 100, false)]
    [InlineData(8 * 4096 + 99, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_line_waits_only_while_it_would_eat_into_the_reserve(long freeBytes, bool waits)
    {
        var reserve = new DiskReserve("/nowhere", () => freeBytes);
        Assert.Equal(waits, reserve.WouldCut(100));
    }

    private static string[] Lines(string text, string part)
        => text.Split('\n').Where(line => line.Contains(part, StringComparison.Ordinal)).ToArray();
}
