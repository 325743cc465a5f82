using System.Text.Json;

namespace Engine.Serialization;

/// <summary>A shape reached through the runtime type of a record, for writing a record whose static type is a base.</summary>
public interface IUntypedShape
{
    Type Type { get; }

    void WriteObject(Utf8JsonWriter writer, object value, int depth);
}
