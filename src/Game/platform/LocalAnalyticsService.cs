using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

/// <summary>Analytics kept on this machine: every call is appended as one JSON line to a file (when a path is given)
/// and the most recent calls are kept in memory.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    private const int KeptInMemory = 1000;
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private readonly List<AnalyticsRecord> _records = new();

    /// <param name="path">The JSON-lines file, or null to keep the calls in memory only.</param>
    public LocalAnalyticsService(string? path, Func<DateTime> now)
    {
        _path = path;
        _now = now;
    }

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
        if (_path is not null) File.AppendAllText(_path, ToJsonLine(record) + "\n", Utf8NoMark);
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
