using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The on-disk form of the preference store:
/// <c>{"version":1,"sha256":"…","values":{"level":{"int":3},"volume":{"float":0.5},"name":{"string":"Ann"}}}</c>.
/// The hash covers the exact bytes of "values", so any damage that still parses as JSON is caught too.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// TryRead accepts exactly this number, so raising it makes files saved before count as damaged
    /// unless the old number is handled too.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// The tag is the single member name of an entry and carries its type. Matching is
    /// case-sensitive, and renaming a tag makes stored entries of that type unreadable.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly byte[] s_utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a whole file; true only when every part of it is understood.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> content, out Dictionary<string, PreferenceValue> values, out string problem)
        => Read(content, out values, out problem, entryProblems: null) == PreferenceFileForm.Understood;

    /// <summary>
    /// Reads a whole file as far as it can be understood. <paramref name="values"/> holds what could be read (nothing
    /// when damaged); <paramref name="problem"/> says what is wrong with the whole; <paramref name="entryProblems"/>
    /// gets one line per entry that was left out.
    /// </summary>
    public static PreferenceFileForm Read(ReadOnlyMemory<byte> content, out Dictionary<string, PreferenceValue> values, out string problem,
        List<string>? entryProblems)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

        // An editor may save the file with a byte-order mark; the checksum covers only "values", so it still holds.
        if (content.Span.StartsWith(s_utf8Mark))
        {
            content = content[s_utf8Mark.Length..];
        }

        try
        {
            using var document = JsonDocument.Parse(content);
            var form = ReadRoot(document.RootElement, values, out problem, entryProblems);
            if (form == PreferenceFileForm.Damaged)
            {
                values.Clear();
            }

            return form;
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON: {e.Message}";
        }
        catch (InvalidOperationException e)
        {
            // Text that is structurally JSON but holds invalid UTF-8 or surrogates fails when read.
            problem = $"unreadable text: {e.Message}";
        }

        values.Clear();
        return PreferenceFileForm.Damaged;
    }

    private static PreferenceFileForm ReadRoot(JsonElement root, Dictionary<string, PreferenceValue> values, out string problem,
        List<string>? entryProblems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "not a JSON object";
            return PreferenceFileForm.Damaged;
        }

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
        {
            problem = "missing version";
            return PreferenceFileForm.Damaged;
        }

        if (!version.TryGetInt32(out var number) || number != Version)
        {
            // Another build's form: what it holds may mean more than this build knows, so only what reads plainly is used.
            problem = number > Version ? $"written by a newer version ({number})" : $"of an unknown version ({version.GetRawText()})";
            if (root.TryGetProperty("values", out var foreign) && foreign.ValueKind == JsonValueKind.Object)
            {
                ReadEntries(foreign, values, entryProblems);
            }

            return number > Version ? PreferenceFileForm.NewerVersion : PreferenceFileForm.NotUnderstood;
        }

        if (!root.TryGetProperty("sha256", out var hash) || hash.ValueKind != JsonValueKind.String
            || !root.TryGetProperty("values", out var body) || body.ValueKind != JsonValueKind.Object)
        {
            problem = "missing checksum or values";
            return PreferenceFileForm.Damaged;
        }

        if (!string.Equals(hash.GetString(), Hash(JsonMarshal.GetRawUtf8Value(body)), StringComparison.Ordinal))
        {
            problem = "checksum mismatch";
            return PreferenceFileForm.Damaged;
        }

        var left = ReadEntries(body, values, entryProblems);
        if (left > 0)
        {
            problem = left == 1 ? "1 entry this version cannot read" : $"{left} entries this version cannot read";
            return PreferenceFileForm.NotUnderstood;
        }

        problem = string.Empty;
        return PreferenceFileForm.Understood;
    }

    // Each entry stands alone: one this build cannot read is left out and the rest load. Returns how many were left out.
    private static int ReadEntries(JsonElement body, Dictionary<string, PreferenceValue> values, List<string>? entryProblems)
    {
        var left = 0;
        foreach (var entry in body.EnumerateObject())
        {
            if (TryReadValue(entry.Value, out var value) && values.TryAdd(entry.Name, value))
            {
                continue;
            }

            left++;
            entryProblems?.Add(values.ContainsKey(entry.Name)
                ? $"'{entry.Name}' appears twice; the first one is used"
                : $"'{entry.Name}' holds {Cut(entry.Value.GetRawText())}, which this version cannot read");
        }

        return left;
    }

    private static string Cut(string text) => text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 80), "…");

    /// <summary>
    /// Writes only the value object; the caller must have written the property name. Int 3 gives
    /// {"int":3}, and a float NaN gives {"float":"NaN"}.
    /// </summary>
    public static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        writer.WriteStartObject();
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntTag, value.IntValue);
                break;
            // Must stay ahead of the unguarded Float case; WriteNumber throws on NaN and
            // infinities.
            case PreferenceKind.Float when float.IsFinite(value.FloatValue):
                writer.WriteNumber(FloatTag, value.FloatValue);
                break;
            case PreferenceKind.Float:
                // JSON has no NaN or infinities; they go as their invariant names.
                writer.WriteString(FloatTag, value.FloatValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            // Any other kind is written as a string, so a new kind needs its own case here and in
            // TryReadValue.
            default:
                writer.WriteString(StringTag, value.StringValue);
                break;
        }

        writer.WriteEndObject();
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var members = element.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }

        var member = members.Current;
        // A second member makes the type ambiguous: {"int":3,"float":0.5} is refused, as is an
        // empty object.
        if (members.MoveNext())
        {
            return false;
        }

        var content = member.Value;
        switch (member.Name)
        {
            // A number out of range, such as 3000000000, fails the guard and ends in the default
            // case.
            case IntTag when content.ValueKind == JsonValueKind.Number && content.TryGetInt32(out var integer):
                value = PreferenceValue.Of(integer);
                return true;
            // TryGetSingle can turn an oversized number such as 1e999 into infinity and still
            // succeed, hence the finite check; infinities are accepted only by name.
            case FloatTag when content.ValueKind == JsonValueKind.Number && content.TryGetSingle(out var real) && float.IsFinite(real):
                value = PreferenceValue.Of(real);
                return true;
            case FloatTag when content.ValueKind == JsonValueKind.String && TryParseNonFinite(content.GetString(), out var special):
                value = PreferenceValue.Of(special);
                return true;
            case StringTag when content.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(content.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        // The 0 given to unknown text is finite, so it doubles as the sign of no match: "0.5"
        // yields false, "NaN" yields true.
        return !float.IsFinite(value);
    }

    /// <summary>
    /// Must give the same 64 lowercase hex digits that PreferenceFileWriter computes in its own
    /// buffers.
    /// </summary>
    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
