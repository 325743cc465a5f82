using System.Globalization;

namespace Engine.Logging;

/// <summary>
/// The diagnostic log: formats "2026-12-23T01:02:03.456Z [INFO] text" lines and hands them to its sinks.
/// Each message becomes one line of bounded length with its control characters escaped (see <see cref="LogText"/>).
/// An instance is passed to whoever logs; <see cref="Null"/> discards everything.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<ILogSink> _sinks = new();
    private readonly TimeProvider _time;
    private readonly bool _isNull;
    private readonly object _gate = new();

    public Log(TimeProvider? time = null)
        : this(time ?? TimeProvider.System, isNull: false)
    {
    }

    private Log(TimeProvider time, bool isNull)
    {
        _time = time;
        _isNull = isNull;
    }

    /// <summary>A shared log without sinks; adding a sink to it is refused.</summary>
    public static Log Null { get; } = new(TimeProvider.System, isNull: true);

    /// <summary>
    /// A log to stderr and to game.log in <paramref name="dataFolder"/>, after rotating the older logs.
    /// When the folder cannot be written it says so once on stderr and keeps logging to stderr only. The file gives
    /// way to the preference store when the disk is nearly full (see <see cref="Storage.DiskReserve"/>).
    /// </summary>
    public static Log ToDataFolder(string dataFolder, TextWriter? stderr = null, TimeProvider? time = null, int keptFiles = FileLogSink.DefaultKeptFiles)
    {
        var log = new Log(time);
        log.AddSink(new StderrLogSink(stderr));
        var file = FileLogSink.TryOpen(dataFolder, out var error, keptFiles, stderr, reserve: new Storage.DiskReserve(dataFolder));
        if (file is null)
        {
            log.Warning($"Log file in '{dataFolder}' cannot be written ({error}); logging to stderr only");
        }
        else
        {
            log.AddSink(file);
        }

        return log;
    }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        if (_isNull)
        {
            throw new InvalidOperationException("Log.Null takes no sinks; create a Log instead.");
        }

        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public bool RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            return _sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(string message, Exception exception) => Write(LogLevel.Error, $"{message}: {exception}");

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_sinks.Count == 0)
            {
                return;
            }

            var line = Format(_time.GetUtcNow(), level, LogText.Clean(message));
            foreach (var sink in _sinks)
            {
                sink.Write(level, line);
            }
        }
    }

    /// <summary>Disposes the sinks that hold resources (the log file).</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                (sink as IDisposable)?.Dispose();
            }

            _sinks.Clear();
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };

    // Formatted in stack buffers, so a line costs only its own string. The round-trip form starts with
    // yyyy-MM-ddTHH:mm:ss.fff (its fractions are cut, not rounded, as "fff" does) and formats without allocating.
    private static string Format(DateTimeOffset time, LogLevel level, string message)
    {
        Span<char> roundTrip = stackalloc char[40];
        time.UtcDateTime.TryFormat(roundTrip, out _, "O", CultureInfo.InvariantCulture);
        ReadOnlySpan<char> stamp = roundTrip[..23];
        return string.Create(CultureInfo.InvariantCulture, stackalloc char[256], $"{stamp}Z [{Tag(level)}] {message}");
    }
}
