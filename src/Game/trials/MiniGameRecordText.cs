/*
 * Converts a mini-game record to JSON text and back. Write streams the members through a UTF-8
 * writer into a memory buffer, and TryRead parses the text and passes each member to a helper that
 * checks its kind and range. Both sides take the JSON keys from the property names, so renaming a
 * property makes text stored under the old name read as that member's default. No state is kept
 * between calls.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Game.Trials;

/// <summary>The stored form of a record: one JSON object, written and read by hand so it needs no reflection.
/// Missing members read as their defaults; a member of the wrong kind, a negative count or a figure that is not a
/// number makes the whole text unreadable.</summary>
public static class MiniGameRecordText
{
    public static string Write(MiniGameRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes its last bytes into the buffer, so the text is taken only
        // after this block closes.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteBoolean(nameof(MiniGameRecord.Reached), record.Reached);
            writer.WriteNumber(nameof(MiniGameRecord.Played), record.Played);
            writer.WriteNumber(nameof(MiniGameRecord.Wins), record.Wins);
            writer.WriteNumber(nameof(MiniGameRecord.Losses), record.Losses);
            writer.WriteNumber(nameof(MiniGameRecord.Run), record.Run);
            writer.WriteNumber(nameof(MiniGameRecord.LongestRun), record.LongestRun);
            WriteBest(writer, nameof(MiniGameRecord.Best), record.Best);
            WriteBest(writer, nameof(MiniGameRecord.AssistedBest), record.AssistedBest);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// On false the record is still a new one with default values, never null or half filled.
    /// </summary>
    public static bool TryRead(string text, out MiniGameRecord record)
    {
        record = new MiniGameRecord();
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            // Values go into locals first and reach the record only once every check has passed;
            // the first failure ends the chain.
            if (!TryFlag(root, nameof(MiniGameRecord.Reached), out bool reached)
                || !TryCount(root, nameof(MiniGameRecord.Played), out int played)
                || !TryCount(root, nameof(MiniGameRecord.Wins), out int wins)
                || !TryCount(root, nameof(MiniGameRecord.Losses), out int losses)
                || !TryCount(root, nameof(MiniGameRecord.Run), out int run)
                || !TryCount(root, nameof(MiniGameRecord.LongestRun), out int longest)
                || !TryBest(root, nameof(MiniGameRecord.Best), out var best)
                || !TryBest(root, nameof(MiniGameRecord.AssistedBest), out var assisted))
                return false;
            record.Reached = reached;
            record.Played = played;
            record.Wins = wins;
            record.Losses = losses;
            record.Run = run;
            record.LongestRun = longest;
            record.Best = best;
            record.AssistedBest = assisted;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// A missing best is written as an explicit null, which TryBest accepts.
    /// </summary>
    private static void WriteBest(Utf8JsonWriter writer, string name, RecordBest? best)
    {
        if (best is not { } value)
        {
            writer.WriteNull(name);
            return;
        }
        writer.WriteStartObject(name);
        // The figure must be finite, because the JSON writer throws on NaN or infinity.
        writer.WriteNumber(nameof(RecordBest.Figure), value.Figure);
        writer.WriteBoolean(nameof(RecordBest.Practice), value.Practice);
        writer.WriteEndObject();
    }

    private static bool TryFlag(JsonElement root, string name, out bool flag)
    {
        flag = false;
        if (!root.TryGetProperty(name, out var element)) return true;
        if (element.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        flag = element.GetBoolean();
        return true;
    }

    /// <summary>
    /// An absent member gives 0 and succeeds, but a null, 1.5, 3000000000 (beyond int) or -1 fails.
    /// </summary>
    private static bool TryCount(JsonElement root, string name, out int count)
    {
        count = 0;
        if (!root.TryGetProperty(name, out var element)) return true;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out count) && count >= 0;
    }

    /// <summary>
    /// Absent and null both mean no best yet.
    /// </summary>
    private static bool TryBest(JsonElement root, string name, out RecordBest? best)
    {
        best = null;
        if (!root.TryGetProperty(name, out var element) || element.ValueKind == JsonValueKind.Null) return true;
        if (element.ValueKind != JsonValueKind.Object) return false;
        // Once the object exists, its figure is required, while an absent Practice reads as false.
        // A number such as 1e60 is valid JSON but can parse to infinity as a float, hence the
        // finite check.
        if (!element.TryGetProperty(nameof(RecordBest.Figure), out var figure) || figure.ValueKind != JsonValueKind.Number
            || !figure.TryGetSingle(out float value) || !float.IsFinite(value))
            return false;
        if (!TryFlag(element, nameof(RecordBest.Practice), out bool practice)) return false;
        best = new RecordBest(value, practice);
        return true;
    }
}
