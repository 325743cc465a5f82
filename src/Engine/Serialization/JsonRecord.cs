using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>
/// Writes plain records as compact JSON and reads them back. A record is a class with a public parameterless
/// constructor; its public fields and read-write auto-properties become members in declaration order, base class
/// first (properties with hand-written accessors follow the rest), [NonSerialized] fields left out. Supported member
/// types: bool, integers, float, double, string (null written as ""), enums (as integers), List&lt;T&gt;, T[],
/// nested records and <see cref="SerializableDictionary{TKey, TValue}"/>; members of other types are left out.
/// Reading ignores unknown members and leaves missing ones at their constructor values.
/// The shapes come from the record shape generator, which reads every call to these methods at build time.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // Kept per thread, so that a record saved again and again costs only its text.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? s_buffer;
    [ThreadStatic]
    private static Utf8JsonWriter? s_writer;

    /// <summary>The record as compact JSON; "" for null.</summary>
    public static string ToJson<T>(T? record)
        where T : class
    {
        if (record is null)
        {
            return string.Empty;
        }

        var shape = RecordShapes.Find(record.GetType())
            ?? throw new ArgumentException($"{record.GetType()} is not a serialisable record.", nameof(record));
        var buffer = s_buffer ??= new ArrayBufferWriter<byte>(1024);
        buffer.ResetWrittenCount();
        var writer = s_writer ??= new Utf8JsonWriter(buffer, s_writerOptions);
        writer.Reset(buffer);
        try
        {
            shape.WriteObject(writer, record, depth: 0);
            writer.Flush();
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            // A record that failed half-way leaves nothing behind for the next one.
            writer.Reset(buffer);
            buffer.ResetWrittenCount();
        }
    }

    /// <summary>Reads a record; false (and no record) for any text that is not one. Never throws.</summary>
    public static bool TryFromJson<T>(string? text, [NotNullWhen(true)] out T? record)
        where T : class, new()
    {
        record = null;
        if (string.IsNullOrEmpty(text) || RecordShapes.Find<T>() is not { } shape)
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !shape.TryRead(document.RootElement, out var value))
            {
                return false;
            }

            record = value;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A record's constructor or setter refused the data.
            return false;
        }
    }

    /// <summary>Reads a record, or null for any text that is not one. Never throws.</summary>
    public static T? FromJson<T>(string? text)
        where T : class, new() => TryFromJson<T>(text, out var record) ? record : null;
}
