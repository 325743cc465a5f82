/*
 * Converts a list to and from JSON through the shape of its elements, each written one level
 * deeper. A null list becomes [], and JSON null reads back as a null list that RecordAccessor does
 * not store, so a record member keeps what its constructor set.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>List&lt;T&gt; as a JSON array; a null list is written as an empty one.</summary>
public sealed class ListShape<T> : ValueShape<List<T>>
{
    private readonly ValueShape<T> _element;

    public ListShape(ValueShape<T> element)
    {
        _element = element;
    }

    public override bool NullKeepsDefault => true;

    public override void Write(Utf8JsonWriter writer, List<T> value, int depth)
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

    public override bool TryRead(JsonElement element, out List<T> value)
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

        // The array's length sets the capacity up front, so adding the entries never regrows the
        // list.
        var list = new List<T>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
        {
            // The first unfit entry rejects the whole list; value is still null then, so no partly
            // filled list gets out.
            if (!_element.TryRead(item, out var entry))
            {
                return false;
            }

            list.Add(entry);
        }

        value = list;
        return true;
    }
}
