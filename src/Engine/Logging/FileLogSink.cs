using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Engine.Logging;

/// <summary>
/// Appends lines to <c>game.log</c> in a folder, each written to disk whole before the call returns, so a crash loses
/// nothing already logged and a full disk leaves no half line. Opening rotates the earlier logs (game.log becomes
/// game.1.log, game.1.log becomes game.2.log, and so on), and so does a log that reaches its size limit within a run.
/// A failed write is reported once; later lines try again, so the log resumes when space returns.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const int DefaultKeptFiles = 3;
    public const long DefaultMaxFileBytes = 1024 * 1024;

    private static readonly UTF8Encoding s_utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _folder;
    private readonly int _keptFiles;
    private readonly long _maxFileBytes;
    private readonly TextWriter _errorOutput;
    private readonly DiskReserve? _reserve;
    private FileStream? _stream;
    // The encoded line, kept from line to line.
    private byte[] _bytes = new byte[512];
    private bool _failed;
    private bool _rotateFailing;
    private int _lost;

    private FileLogSink(string folder, string path, FileStream stream, int keptFiles, long maxFileBytes, TextWriter errorOutput, DiskReserve? reserve)
    {
        _reserve = reserve;
        _folder = folder;
        Path = path;
        _stream = stream;
        _keptFiles = keptFiles;
        _maxFileBytes = maxFileBytes;
        _errorOutput = errorOutput;
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    /// <summary>
    /// Rotates the old logs and opens a fresh game.log; returns null with the reason when the folder cannot be written.
    /// A later write failure is reported once on <paramref name="errorOutput"/> (stderr by default). With a
    /// <paramref name="reserve"/>, lines wait while free space is below it, so the preference store can still save.
    /// </summary>
    public static FileLogSink? TryOpen(string folder, out string? error, int keptFiles = DefaultKeptFiles, TextWriter? errorOutput = null,
        long maxFileBytes = DefaultMaxFileBytes, DiskReserve? reserve = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(folder, keptFiles, maxFileBytes);
            error = null;
            return new FileLogSink(folder, path, OpenFile(path), keptFiles, maxFileBytes, errorOutput ?? Console.Error, reserve);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Name of the n-th older log (0 is the current one).</summary>
    public static string RotatedName(int index) => index == 0 ? FileName : $"game.{index.ToString(CultureInfo.InvariantCulture)}.log";

    public void Write(LogLevel level, string line)
    {
        // Checked up front as well as per write, so a long spell of low space costs no exception per line.
        if (_failed && _reserve is not null && _reserve.WouldCut(line.Length))
        {
            _lost++;
            return;
        }

        try
        {
            if (_failed && _lost > 0)
            {
                // The gap is marked in the log itself, with the time of the line that got through.
                var stamp = line.Split(' ', 2)[0];
                WriteWhole($"{stamp} [WARN] {_lost.ToString(CultureInfo.InvariantCulture)} log lines were lost while '{Path}' could not be written");
                _lost = 0;
            }

            WriteWhole(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _lost++;
            if (!_failed)
            {
                _failed = true;
                _errorOutput.WriteLine($"Log file '{Path}' cannot be written ({e.Message}); logging to stderr only until it can");
            }

            return;
        }

        if (_failed)
        {
            _failed = false;
            _lost = 0;
            _errorOutput.WriteLine($"Log file '{Path}' is written again");
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private static FileStream OpenFile(string path)
    {
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    private void WriteWhole(string line)
    {
        var stream = _stream ?? throw new ObjectDisposedException(Path);
        int needed = s_utf8NoMark.GetMaxByteCount(line.Length + 1);
        if (_bytes.Length < needed)
        {
            _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        }

        int length = s_utf8NoMark.GetBytes(line, _bytes);
        _bytes[length++] = (byte)'\n';
        var bytes = _bytes.AsSpan(0, length);
        if (_reserve is not null && _reserve.WouldCut(length))
        {
            throw new IOException($"free space is below the {_reserve.ReserveBytes.ToString(CultureInfo.InvariantCulture)} bytes kept for the preferences");
        }

        if (stream.Length > 0 && stream.Length + bytes.Length > _maxFileBytes)
        {
            stream = RotateNow();
        }

        var start = stream.Position;
        try
        {
            stream.Write(bytes);
        }
        catch (IOException)
        {
            // Cutting back the part that fitted frees space, so it works even on a full disk.
            stream.SetLength(start);
            throw;
        }
    }

    private FileStream RotateNow()
    {
        _stream!.Dispose();
        _stream = null;
        try
        {
            Rotate(_folder, _keptFiles, _maxFileBytes);
            _rotateFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old logs stay where they are; lines go on into game.log, and the next line tries again.
            if (!_rotateFailing)
            {
                _rotateFailing = true;
                _errorOutput.WriteLine($"Log file '{Path}' cannot be rotated ({e.Message})");
            }
        }

        _stream = OpenFile(Path);
        return _stream;
    }

    private static void Rotate(string folder, int keptFiles, long maxFileBytes)
        => FileRotation.Rotate(index => System.IO.Path.Combine(folder, RotatedName(index)), keptFiles, maxFileBytes);
}
