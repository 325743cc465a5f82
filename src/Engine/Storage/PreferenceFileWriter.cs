/*
 * Turns a preference table into one JSON object holding a version number, a SHA-256 hash and the
 * values. Serialize writes the values in key order to one buffer, hashes those bytes, then copies
 * them into a second buffer after the hash. Both buffers and the key list are reused by each call,
 * so an instance serves one call at a time.
 */
using System.Buffers;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Writes the on-disk form of <see cref="PreferenceFile"/> into buffers it keeps, so a save of a store whose size has
/// not grown allocates nothing. The bytes returned stay valid until the next call.
/// </summary>
internal sealed class PreferenceFileWriter
{
    private static readonly JsonWriterOptions s_writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonEncodedText s_versionName = JsonEncodedText.Encode("version");
    private static readonly JsonEncodedText s_hashName = JsonEncodedText.Encode("sha256");
    private static readonly JsonEncodedText s_valuesName = JsonEncodedText.Encode("values");
    private static readonly Comparison<string> s_ordinal = string.CompareOrdinal;

    private readonly List<string> _keys = new();
    private readonly ArrayBufferWriter<byte> _body = new(4096);
    private readonly ArrayBufferWriter<byte> _whole = new(4096);
    private readonly Utf8JsonWriter _bodyWriter;
    private readonly Utf8JsonWriter _wholeWriter;

    public PreferenceFileWriter()
    {
        _bodyWriter = new Utf8JsonWriter(_body, s_writerOptions);
        _wholeWriter = new Utf8JsonWriter(_whole, s_writerOptions);
    }

    public ReadOnlySpan<byte> Serialize(PreferenceTable table)
    {
        table.CopyKeysTo(_keys);
        // Ordinal order makes the bytes, and so the hash, independent of the table's key order and
        // the culture.
        _keys.Sort(s_ordinal);

        _body.ResetWrittenCount();
        _bodyWriter.Reset(_body);
        _bodyWriter.WriteStartObject();
        foreach (var key in _keys)
        {
            _bodyWriter.WritePropertyName(key);
            PreferenceFile.WriteValue(_bodyWriter, table.Get(key));
        }

        _bodyWriter.WriteEndObject();
        // The writer holds bytes back until flushed; without this the hash would cover an
        // incomplete body.
        _bodyWriter.Flush();

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(_body.WrittenSpan, hash);
        // Two hex digits per byte: 32 bytes give 64 characters.
        Span<char> hex = stackalloc char[SHA256.HashSizeInBytes * 2];
        Convert.TryToHexStringLower(hash, hex, out _);

        _whole.ResetWrittenCount();
        _wholeWriter.Reset(_whole);
        _wholeWriter.WriteStartObject();
        _wholeWriter.WriteNumber(s_versionName, PreferenceFile.Version);
        _wholeWriter.WriteString(s_hashName, hex);
        _wholeWriter.WritePropertyName(s_valuesName);
        // Copied raw so the file carries exactly the bytes that were hashed.
        _wholeWriter.WriteRawValue(_body.WrittenSpan, skipInputValidation: true);
        _wholeWriter.WriteEndObject();
        _wholeWriter.Flush();
        return _whole.WrittenSpan;
    }
}
