using System.Text.Json;

namespace Engine.Serialization;

/// <summary>One serialised field or property of a record.</summary>
public abstract class RecordMember<TRecord>
{
    protected RecordMember(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Writes this member's value (not its name).</summary>
    public abstract void Write(Utf8JsonWriter writer, TRecord record, int depth);

    /// <summary>Reads the member into <paramref name="record"/>; false when the element does not fit.</summary>
    public abstract bool TryRead(JsonElement element, ref TRecord record);
}
