/*
 * Converts a dictionary to and from an object whose array member lists the entries, so keys need
 * not be strings as JSON member names must. Write passes keys and values to their own shapes;
 * TryRead gathers the entries through TryReadPair into a new table and hands it out only when
 * every pair fits. JSON null reads as a null table, which RecordAccessor does not store, leaving
 * the constructor's value.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>A <see cref="SerializableDictionary{TKey, TValue}"/> as {"array":[{"Key":…,"Value":…},…]}.</summary>
public sealed class DictionaryShape<TKey, TValue> : ValueShape<SerializableDictionary<TKey, TValue>>
    where TKey : notnull
{
    private const string ArrayName = "array";
    private const string KeyName = "Key";
    private const string ValueName = "Value";

    private readonly ValueShape<TKey> _key;
    private readonly ValueShape<TValue> _value;

    public DictionaryShape(ValueShape<TKey> key, ValueShape<TValue> value)
    {
        _key = key;
        _value = value;
    }

    public override bool NullKeepsDefault => true;

    public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, int depth)
    {
        ShapeDepth.Check(depth);
        writer.WriteStartObject();
        writer.WritePropertyName(ArrayName);
        writer.WriteStartArray();
        if (value is not null)
        {
            foreach (var pair in value)
            {
                writer.WriteStartObject();
                writer.WritePropertyName(KeyName);
                _key.Write(writer, pair.Key, depth + 1);
                writer.WritePropertyName(ValueName);
                _value.Write(writer, pair.Value, depth + 1);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override bool TryRead(JsonElement element, out SerializableDictionary<TKey, TValue> value)
    {
        value = null!;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var table = new SerializableDictionary<TKey, TValue>();
        // An object without this member reads as an empty table, so {} succeeds, whereas a member
        // that is present but not an array, null included, fails.
        if (element.TryGetProperty(ArrayName, out var pairs))
        {
            if (pairs.ValueKind != JsonValueKind.Array)
            {
                return false;
            }

            foreach (var pair in pairs.EnumerateArray())
            {
                if (!TryReadPair(pair, table))
                {
                    return false;
                }
            }
        }

        value = table;
        return true;
    }

    // A pair needs its key; a missing value means the value type's default.
    private bool TryReadPair(JsonElement pair, SerializableDictionary<TKey, TValue> table)
    {
        // The null check on the key matters because a shape may accept JSON null: the string shape
        // returns true with a null text, which is refused here as a key.
        if (pair.ValueKind != JsonValueKind.Object
            || !pair.TryGetProperty(KeyName, out var keyElement)
            || !_key.TryRead(keyElement, out var key) || key is null)
        {
            return false;
        }

        TValue entry = default!;
        // A value that is present but unfit fails the pair, and with it the table. JSON null for a
        // string value succeeds and stores null, as NullKeepsDefault plays no part here.
        if (pair.TryGetProperty(ValueName, out var valueElement) && !_value.TryRead(valueElement, out entry))
        {
            return false;
        }

        table[key] = entry;
        return true;
    }
}
