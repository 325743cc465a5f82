/*
 * Checks the log that writes to both a stream and a file in a data folder: line format, immediate
 * writing, rotation of older files and the fallback when the folder cannot be used. Each test
 * works in its own temporary folder and passes a string writer in place of stderr, so both outputs
 * can be compared as text.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public class DataFolderLogTests
{
    [Fact]
    public void Lines_reach_stderr_and_the_log_file_at_once()
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();
        // Declared after the folder and therefore disposed before it, so the log is closed by the
        // time the folder's own disposal runs.
        using var log = Log.ToDataFolder(folder.Path, stderr);

        log.Info("Init Game");
        log.Warning("second");

        // Read while the log is still open: each line must already be in the file.
        var file = ReadShared(folder.File(FileLogSink.FileName));
        var lines = file.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[INFO\] Init Game$", lines[0]);
        Assert.EndsWith("[WARN] second", lines[1]);
        // The file uses plain "\n" while the writer uses the platform's line ending, so the
        // endings are evened out before comparing.
        Assert.Equal(file, stderr.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Opening_rotates_older_logs_and_keeps_three(int olderLogs)
    {
        using var folder = new TempFolder();
        // Existing logs: game.log holds "run 0" (the latest), game.1.log "run 1", and so on; with four, "run 3" must go.
        for (var index = 0; index < olderLogs; index++)
        {
            File.WriteAllText(folder.File(FileLogSink.RotatedName(index)), $"run {index}\n");
        }

        // The block closes the log before the files are read; on Windows a plain read is refused
        // while another handle has the file open for writing.
        using (var log = Log.ToDataFolder(folder.Path, new StringWriter()))
        {
            log.Info("new run");
        }

        Assert.Contains("[INFO] new run", File.ReadAllText(folder.File(FileLogSink.FileName)));
        Assert.DoesNotContain("run 0", File.ReadAllText(folder.File(FileLogSink.FileName)));
        for (var index = 1; index <= 3; index++)
        {
            var path = folder.File(FileLogSink.RotatedName(index));
            if (index <= olderLogs)
            {
                // Opening moves each file up by one number, so number 1 holds "run 0" and number 3
                // holds "run 2".
                Assert.Equal($"run {index - 1}\n", File.ReadAllText(path));
            }
            else
            {
                Assert.False(File.Exists(path), $"{path} should not exist");
            }
        }

        // The new log plus at most three old ones: 0, 1, 3 and 4 older logs leave 1, 2, 4 and 4
        // files.
        Assert.Equal(1 + Math.Min(olderLogs, 3), Directory.GetFiles(folder.Path, "game*.log").Length);
    }

    [Fact]
    public void Unwritable_folder_gives_one_warning_and_logging_goes_on_to_stderr()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("plain-file"), "not a folder");
        var stderr = new StringWriter();

        // A path below a plain file cannot be created as a folder, whatever rights the test runs
        // with.
        using var log = Log.ToDataFolder(Path.Combine(folder.File("plain-file"), "data"), stderr);
        log.Info("still here");
        log.Info("and here");

        var lines = stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One warning and two messages: the failure is reported once, not again for each line.
        Assert.Equal(3, lines.Length);
        Assert.Contains("[WARN] Log file in ", lines[0]);
        Assert.Contains("stderr only", lines[0]);
        Assert.EndsWith("[INFO] still here", lines[1]);
        Assert.EndsWith("[INFO] and here", lines[2]);
    }

    /// <summary>
    /// Opens the file with write sharing because the log still holds it open for writing; without
    /// that, Windows would refuse the read.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
