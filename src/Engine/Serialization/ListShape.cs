/*
 * Converts lists and arrays to and from JSON arrays, passing each item through one element shape.
 * Both kinds are handled through the untyped IList, and only creating and filling the result
 * differs between them. An item that cannot be read fails the whole list.
 */
using System.Collections;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>List&lt;T&gt; and T[] as JSON arrays; a null list is written as an empty one.</summary>
internal sealed class ListShape : ValueShape
{
    private readonly ValueShape _element;

    public ListShape(Type type, ValueShape element)
        : base(type)
    {
        _element = element;
    }

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        // Each level of nesting passes depth + 1 to its items, so lists within lists reach this
        // check as well.
        RecordShape.CheckDepth(depth);
        writer.WriteStartArray();
        if (value is IList list)
        {
            for (var index = 0; index < list.Count; index++)
            {
                _element.Write(writer, list[index], depth + 1);
            }
        }

        writer.WriteEndArray();
    }

    public override bool TryRead(JsonElement element, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.Array)
        {
            return false;
        }

        var count = element.GetArrayLength();
        // For [4,5,6] an array is created with three slots and filled by index, as its length is
        // fixed. For a list, 3 is only the capacity: it starts empty and must grow through Add.
        IList result = Type.IsArray
            ? Array.CreateInstance(_element.Type, count)
            : (IList)Activator.CreateInstance(Type, count)!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (!_element.TryRead(item, out var entry))
            {
                return false;
            }

            if (Type.IsArray)
            {
                result[index] = entry;
            }
            else
            {
                result.Add(entry);
            }

            index++;
        }

        // Assigned last, so a failed read leaves value null instead of half filled.
        value = result;
        return true;
    }
}
