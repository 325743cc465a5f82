/*
 * Converts dictionaries to and from a JSON object that holds an array of key and value pairs. Keys
 * and values go through their own shapes, while ISerializableDictionary gives access to the table
 * without knowing its type arguments. Reading is all or nothing: one bad pair fails the whole
 * table, and the result is handed out only after the last pair.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>A <see cref="SerializableDictionary{TKey, TValue}"/> as {"array":[{"Key":…,"Value":…},…]}.</summary>
internal sealed class DictionaryShape : ValueShape
{
    private const string ArrayName = "array";
    internal const string KeyName = "Key";
    internal const string ValueName = "Value";

    private readonly ValueShape _key;
    private readonly ValueShape _value;

    public DictionaryShape(Type type, ValueShape key, ValueShape value)
        : base(type)
    {
        _key = key;
        _value = value;
    }

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        // Checked on entry, before this level writes anything; entries pass on depth + 1, so
        // nesting counts towards the limit.
        RecordShape.CheckDepth(depth);
        writer.WriteStartObject();
        writer.WritePropertyName(ArrayName);
        writer.WriteStartArray();
        // A null dictionary skips the loop and comes out as {"array":[]}, which reads back as an
        // empty table, not as null.
        if (value is ISerializableDictionary table)
        {
            for (var index = 0; index < table.Count; index++)
            {
                writer.WriteStartObject();
                table.WriteEntry(index, writer, _key, _value, depth + 1);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override bool TryRead(JsonElement element, out object? value)
    {
        value = null;
        // JSON null is valid input and yields a null dictionary.
        if (element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var table = (ISerializableDictionary)Activator.CreateInstance(Type)!;
        // An object without the array is accepted and gives an empty table; an array member of
        // another kind is refused.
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
    private bool TryReadPair(JsonElement pair, ISerializableDictionary table)
    {
        if (pair.ValueKind != JsonValueKind.Object
            || !pair.TryGetProperty(KeyName, out var keyElement)
            || !_key.TryRead(keyElement, out var key) || key is null)
        {
            return false;
        }

        // Boxes the default, such as 0 for int, because SetEntry takes an object. TryRead replaces
        // it only when the pair has a value member.
        object? entry = _value.Type.IsValueType ? Activator.CreateInstance(_value.Type) : null;
        if (pair.TryGetProperty(ValueName, out var valueElement) && !_value.TryRead(valueElement, out entry))
        {
            return false;
        }

        table.SetEntry(key, entry);
        return true;
    }
}
