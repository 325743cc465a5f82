/*
 * Drives the real file sink into its two limits: its own maximum size and a full disk. The first
 * test writes enough short lines to rotate several times, then joins the surviving files from
 * oldest to newest and checks that they form one unbroken tail. The second fills a small mounted
 * disk, logs into it, frees the space and checks what the log says about the gap, both in the file
 * and on the error output.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

/// <summary>The log file past its size limit within a run, and on a disk that fills up and frees again.</summary>
public class LogFileLimitsTests
{
    [Fact]
    public void Within_a_run_the_log_rotates_at_its_limit_and_keeps_three_older_files()
    {
        using var folder = new TempFolder();
        var sink = FileLogSink.TryOpen(folder.Path, out var error, errorOutput: new StringWriter(), maxFileBytes: 400);
        Assert.Null(error);
        using (var log = new Log())
        {
            log.AddSink(sink!);
            for (var line = 0; line < 60; line++)
            {
                log.Info($"line {line:00}");
            }
        }

        Assert.Equal(new[] { "game.1.log", "game.2.log", "game.3.log", "game.log" },
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var kept = new List<string>();
        // Index 3 is the oldest file and 0 the current one, so counting down puts the lines back
        // in the order they were written.
        for (var index = 3; index >= 0; index--)
        {
            var path = folder.File(FileLogSink.RotatedName(index));
            Assert.InRange(new FileInfo(path).Length, 1, 400);
            kept.AddRange(File.ReadAllLines(path));
        }

        Assert.EndsWith("[INFO] line 59", kept[^1]);
        for (var index = 0; index < kept.Count; index++)
        {
            Assert.EndsWith($"[INFO] line {60 - kept.Count + index:00}", kept[index]);
        }
    }

    [FactRequiringRoot]
    public void After_a_failed_write_the_log_tries_again_and_resumes_once_space_returns()
    {
        using var disk = TmpfsMount.Create(kilobytes: 64);
        var stderr = new StringWriter();
        var path = Path.Combine(disk.Path, FileLogSink.FileName);
        using var log = Log.ToDataFolder(disk.Path, stderr);
        log.Info("before");
        var filler = disk.FillUp();

        // Each message is about 3 KB, so it can't squeeze into slack left in the last page of the
        // file.
        var padding = new string('z', 3000);
        for (var line = 0; line < 5; line++)
        {
            log.Info($"full {line} {padding}");
        }

        var during = File.ReadAllText(path);
        // A final newline shows that no half-written line was left behind by the failed writes.
        Assert.EndsWith("\n", during);
        // Five writes meet the full disk, yet the failure is reported just once.
        Assert.Equal(1, Count(stderr.ToString(), "cannot be written"));

        File.Delete(filler);
        log.Info("after");

        var lines = File.ReadAllLines(path);
        // The first successful write puts the count of lost lines ahead of its own line, hence the
        // warning second from the end.
        Assert.EndsWith("[INFO] after", lines[^1]);
        Assert.Matches(@"\[WARN\] \d log lines were lost while", lines[^2]);
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT[\d:.]+Z \[(INFO|WARN)\] ", l));
        Assert.Equal(1, Count(stderr.ToString(), "is written again"));
    }

    /// <summary>
    /// Split returns one piece more than there are separators: two matches give three pieces, no
    /// match gives one piece and so 0.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;
}
