using System.Text;

namespace Engine.Logging;

/// <summary>
/// Appends lines to <c>game.log</c> in a folder, flushing each line so a crash loses nothing already logged.
/// Opening rotates the earlier logs: game.log becomes game.1.log, game.1.log becomes game.2.log, and so on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const int DefaultKeptFiles = 3;

    private readonly StreamWriter _writer;
    private readonly TextWriter _errorOutput;
    private bool _failed;

    private FileLogSink(string path, StreamWriter writer, TextWriter errorOutput)
    {
        Path = path;
        _writer = writer;
        _errorOutput = errorOutput;
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    /// <summary>
    /// Rotates the old logs and opens a fresh game.log; returns null with the reason when the folder cannot be written.
    /// A later write failure is reported once on <paramref name="errorOutput"/> (stderr by default).
    /// </summary>
    public static FileLogSink? TryOpen(string folder, out string? error, int keptFiles = DefaultKeptFiles, TextWriter? errorOutput = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder, keptFiles);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            error = null;
            return new FileLogSink(path, writer, errorOutput ?? Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Name of the n-th older log (0 is the current one).</summary>
    public static string RotatedName(int index) => index == 0 ? FileName : $"game.{index}.log";

    public void Write(LogLevel level, string line)
    {
        if (_failed)
        {
            return;
        }

        try
        {
            _writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _failed = true;
            _errorOutput.WriteLine($"Log file '{Path}' can no longer be written ({e.Message}); logging to stderr only");
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // Nothing left to report to: the file is already unusable.
        }
    }

    private static void Rotate(string folder, int keptFiles)
    {
        if (keptFiles == 0)
        {
            File.Delete(System.IO.Path.Combine(folder, FileName));
            return;
        }

        for (var index = keptFiles - 1; index >= 0; index--)
        {
            var source = System.IO.Path.Combine(folder, RotatedName(index));
            if (File.Exists(source))
            {
                File.Move(source, System.IO.Path.Combine(folder, RotatedName(index + 1)), overwrite: true);
            }
        }
    }
}
