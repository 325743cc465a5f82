/*
 * Converts an array to and from JSON by handing each element to the element shape, one level
 * deeper. Write turns a null array into [], while TryRead accepts JSON null as a null array, which
 * RecordAccessor then does not store because NullKeepsDefault is true.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>T[] as a JSON array; a null array is written as an empty one.</summary>
public sealed class ArrayShape<T> : ValueShape<T[]>
{
    private readonly ValueShape<T> _element;

    public ArrayShape(ValueShape<T> element)
    {
        _element = element;
    }

    public override bool NullKeepsDefault => true;

    public override void Write(Utf8JsonWriter writer, T[] value, int depth)
    {
        ShapeDepth.Check(depth);
        writer.WriteStartArray();
        if (value is not null)
        {
            foreach (var item in value)
            {
                _element.Write(writer, item, depth + 1);
            }
        }

        writer.WriteEndArray();
    }

    public override bool TryRead(JsonElement element, out T[] value)
    {
        value = null!;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.Array)
        {
            return false;
        }

        var array = new T[element.GetArrayLength()];
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            // The element shape writes straight into its slot. One unfit element fails the whole
            // array, and value stays null because the array is handed out only after the loop.
            if (!_element.TryRead(item, out array[index++]))
            {
                return false;
            }
        }

        value = array;
        return true;
    }
}
