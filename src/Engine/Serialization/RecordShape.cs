using System.Text.Json;

namespace Engine.Serialization;

/// <summary>
/// A plain record: a class (or struct) with a public parameterless constructor whose members are written as JSON
/// members in the order given. The members are handed in after construction so that a record may contain itself.
/// </summary>
public sealed class RecordShape<T> : ValueShape<T>
{
    private readonly Func<T> _create;
    private RecordMember<T>[] _members = [];
    private Dictionary<string, RecordMember<T>> _byName = new(StringComparer.Ordinal);

    public RecordShape(Func<T> create)
    {
        _create = create;
    }

    public IReadOnlyList<RecordMember<T>> Members => _members;

    /// <summary>Sets the members, in their written order; a later member of the same name is never read.</summary>
    public void SetMembers(params RecordMember<T>[] members)
    {
        var byName = new Dictionary<string, RecordMember<T>>(members.Length, StringComparer.Ordinal);
        foreach (var member in members)
        {
            byName.TryAdd(member.Name, member);
        }

        _members = members;
        _byName = byName;
    }

    public override void Write(Utf8JsonWriter writer, T value, int depth)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        ShapeDepth.Check(depth);
        writer.WriteStartObject();
        foreach (var member in _members)
        {
            writer.WritePropertyName(member.Name);
            member.Write(writer, value, depth + 1);
        }

        writer.WriteEndObject();
    }

    public override bool TryRead(JsonElement element, out T value)
    {
        value = default!;
        if (element.ValueKind == JsonValueKind.Null)
        {
            return !typeof(T).IsValueType;
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var record = _create();
        foreach (var property in element.EnumerateObject())
        {
            if (_byName.TryGetValue(property.Name, out var member) && !member.TryRead(property.Value, ref record))
            {
                return false;
            }
        }

        value = record;
        return true;
    }
}
