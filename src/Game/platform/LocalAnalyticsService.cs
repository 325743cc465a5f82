using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Engine.Logging;

namespace Game.Platform;

/// <summary>Analytics kept on this machine: every call is appended as one JSON line to a file (when a path is given)
/// and the most recent calls are kept in memory. A file that cannot be written is reported once; the calls go on in memory.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    private const int KeptInMemory = 1000;
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private readonly Log _log;
    private readonly List<AnalyticsRecord> _records = new();
    private bool _fileFailing;

    /// <param name="path">The JSON-lines file, or null to keep the calls in memory only.</param>
    public LocalAnalyticsService(string? path, Func<DateTime> now, Log? log = null)
    {
        _path = path;
        _now = now;
        _log = log ?? Log.Null;
    }

    /// <summary>False while the file cannot be written.</summary>
    public bool IsWritingFile => _path is not null && !_fileFailing;

    /// <summary>The most recent calls, oldest first.</summary>
    public IReadOnlyList<AnalyticsRecord> Records => _records;

    public void LogEvent(string name) => Record(new AnalyticsRecord(_now(), name, [], null));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
        => Record(new AnalyticsRecord(_now(), name, parameters.ToArray(), null));

    public void SetUserProperty(string name, string value) => Record(new AnalyticsRecord(_now(), name, [], value));

    private void Record(AnalyticsRecord record)
    {
        ArgumentException.ThrowIfNullOrEmpty(record.Name);
        if (_records.Count == KeptInMemory) _records.RemoveAt(0);
        _records.Add(record);
        if (_path is not null) Append(ToJsonLine(record));
    }

    private void Append(string line)
    {
        try
        {
            File.AppendAllText(_path!, line + "\n", Utf8NoMark);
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

    /// <summary>{"time":…,"event":…,"params":{…}} or {"time":…,"user_property":…,"value":…}.</summary>
    public static string ToJsonLine(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", record.Time.ToString("O", CultureInfo.InvariantCulture));
            if (record.IsUserProperty)
            {
                writer.WriteString("user_property", record.Name);
                writer.WriteString("value", record.UserPropertyValue);
            }
            else
            {
                writer.WriteString("event", record.Name);
                writer.WriteStartObject("params");
                foreach (var pair in record.Parameters) writer.WriteString(pair.Key, pair.Value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
