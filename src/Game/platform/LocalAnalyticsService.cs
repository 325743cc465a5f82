using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Engine.Logging;
using Engine.Storage;

namespace Game.Platform;

/// <summary>Analytics kept on this machine: every call is appended as one JSON line to a file (when a path is given)
/// and the most recent calls are kept in memory. Each line is written whole or not at all; a torn last line left by an
/// earlier run is cut off before the first append. The file is rotated at a size limit into analytics.1.jsonl …
/// analytics.3.jsonl, the oldest dropped. A file that cannot be written is reported once; the calls go on in memory,
/// and writing resumes when it can.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxFileBytes = 5 * 1024 * 1024;
    public const int KeptFiles = 3;
    private const int TailChunk = 64 * 1024;
    private const int KeptInMemory = 1000;
    private static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonEncodedText s_timeName = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText s_eventName = JsonEncodedText.Encode("event");
    private static readonly JsonEncodedText s_paramsName = JsonEncodedText.Encode("params");
    private static readonly JsonEncodedText s_userPropertyName = JsonEncodedText.Encode("user_property");
    private static readonly JsonEncodedText s_valueName = JsonEncodedText.Encode("value");

    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private readonly Log _log;
    private readonly long _maxFileBytes;
    private readonly DiskReserve? _reserve;
    private readonly List<AnalyticsRecord> _records = new();
    // One line's bytes, kept from line to line.
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private readonly Utf8JsonWriter _lineWriter;
    private bool _fileFailing;
    private bool _tailChecked;

    /// <param name="path">The JSON-lines file, or null to keep the calls in memory only.</param>
    /// <param name="maxFileBytes">Size at which the file is rotated before the next line.</param>
    /// <param name="reserve">Free space the file leaves to the preference store; lines wait while there is less.</param>
    public LocalAnalyticsService(string? path, Func<DateTime> now, Log? log = null, long maxFileBytes = DefaultMaxFileBytes,
        DiskReserve? reserve = null)
    {
        _reserve = reserve;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        _path = path;
        _now = now;
        _log = log ?? Log.Null;
        _maxFileBytes = maxFileBytes;
        _lineWriter = new Utf8JsonWriter(_line, s_writerOptions);
    }

    /// <summary>The n-th older file beside the current one (analytics.jsonl: analytics.1.jsonl …); 0 is the current one.</summary>
    public string? RotatedPath(int index)
    {
        if (_path is null || index == 0) return _path;
        string name = $"{Path.GetFileNameWithoutExtension(_path)}.{index.ToString(CultureInfo.InvariantCulture)}{Path.GetExtension(_path)}";
        return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(_path))!, name);
    }

    /// <summary>False while the file cannot be written.</summary>
    public bool IsWritingFile => _path is not null && !_fileFailing;

    /// <summary>The most recent calls, oldest first.</summary>
    public IReadOnlyList<AnalyticsRecord> Records => _records;

    public void LogEvent(string name) => Record(new AnalyticsRecord(_now(), name, [], null));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
        => Record(new AnalyticsRecord(_now(), name, [.. parameters], null));

    public void SetUserProperty(string name, string value) => Record(new AnalyticsRecord(_now(), name, [], value));

    private void Record(AnalyticsRecord record)
    {
        ArgumentException.ThrowIfNullOrEmpty(record.Name);
        if (_records.Count == KeptInMemory) _records.RemoveAt(0);
        _records.Add(record);
        if (_path is null) return;
        _line.ResetWrittenCount();
        _lineWriter.Reset(_line);
        WriteJson(_lineWriter, record);
        _lineWriter.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        Append(_line.WrittenSpan);
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        // While space stays short nothing changes: no exception per event.
        if (_fileFailing && _reserve is not null && _reserve.WouldCut(bytes.Length)) return;
        try
        {
            WriteWhole(bytes);
            if (!_fileFailing) return;
            _fileFailing = false;
            _log.Info($"Analytics file '{_path}' can be written again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_fileFailing) return;
            _fileFailing = true;
            _log.Warning($"Analytics file '{_path}' cannot be written ({e.Message}); events are kept in memory only");
        }
    }

    private void WriteWhole(ReadOnlySpan<byte> bytes)
    {
        if (_reserve is not null && _reserve.WouldCut(bytes.Length))
            throw new IOException($"free space is below the {_reserve.ReserveBytes.ToString(CultureInfo.InvariantCulture)} bytes kept for the preferences");
        // A device or a pipe in its place would take lines that nobody keeps.
        if (RegularFile.SpecialFileAt(_path!) is { } kind) throw new NotRegularFileException(_path!, kind);
        var stream = new FileStream(_path!, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        try
        {
            if (!stream.CanSeek) throw new IOException("not a regular file");
            if (!_tailChecked)
            {
                CutTornTail(stream);
                _tailChecked = true;
            }
            if (stream.Length > 0 && stream.Length + bytes.Length > _maxFileBytes)
            {
                stream.Dispose();
                Rotate();
                stream = new FileStream(_path!, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            }
            long start = stream.Seek(0, SeekOrigin.End);
            try
            {
                stream.Write(bytes);
            }
            catch (IOException)
            {
                // A full disk can take part of the line; cutting it back frees space, so it works even then.
                stream.SetLength(start);
                throw;
            }
        }
        finally
        {
            stream.Dispose();
        }
    }

    /// <summary>A run that died while the disk was full may have left half a line; the next line must start clean.</summary>
    private void CutTornTail(FileStream stream)
    {
        long length = stream.Length;
        if (length == 0) return;
        var chunk = new byte[(int)Math.Min(TailChunk, length)];
        long end = length;
        while (end > 0)
        {
            int size = (int)Math.Min(chunk.Length, end);
            stream.Position = end - size;
            stream.ReadExactly(chunk, 0, size);
            int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1, size);
            if (newline >= 0)
            {
                long whole = end - size + newline + 1;
                if (whole == length) return;
                Cut(stream, whole, length);
                return;
            }
            end -= size;
        }
        Cut(stream, 0, length);
    }

    private void Cut(FileStream stream, long whole, long length)
    {
        stream.SetLength(whole);
        _log.Warning($"Analytics file '{_path}' ended in a torn line; cut back to its last whole line ({(length - whole).ToString(CultureInfo.InvariantCulture)} bytes dropped)");
    }

    private void Rotate() => FileRotation.Rotate(index => RotatedPath(index)!, KeptFiles, _maxFileBytes);

    /// <summary>{"time":…,"event":…,"params":{…}} or {"time":…,"user_property":…,"value":…}.</summary>
    public static string ToJsonLine(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions)) WriteJson(writer, record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteJson(Utf8JsonWriter writer, AnalyticsRecord record)
    {
        writer.WriteStartObject();
        // The round-trip form is at most 33 characters; formatting it in place saves a string per line.
        Span<char> time = stackalloc char[40];
        record.Time.TryFormat(time, out int written, "O", CultureInfo.InvariantCulture);
        writer.WriteString(s_timeName, time[..written]);
        if (record.IsUserProperty)
        {
            writer.WriteString(s_userPropertyName, record.Name);
            writer.WriteString(s_valueName, record.UserPropertyValue);
        }
        else
        {
            writer.WriteString(s_eventName, record.Name);
            writer.WriteStartObject(s_paramsName);
            var parameters = record.Parameters;
            for (int i = 0; i < parameters.Count; i++) writer.WriteString(parameters[i].Key, parameters[i].Value);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }
}
