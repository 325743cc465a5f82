using System.Text.Json;

namespace Engine.Serialization;

/// <summary>How one serialisable type is written to and read from JSON.</summary>
internal abstract class ValueShape
{
    protected ValueShape(Type type)
    {
        Type = type;
    }

    public Type Type { get; }

    public abstract void Write(Utf8JsonWriter writer, object? value, int depth);

    /// <summary>Writes a typed value: scalars without boxing, anything else through <see cref="Write"/>.</summary>
    public void WriteTyped<T>(Utf8JsonWriter writer, T value, int depth)
    {
        if (this is ScalarShape scalar && scalar.TryWriteTyped(writer, value))
        {
            return;
        }

        Write(writer, value, depth);
    }

    /// <summary>False when the element does not fit the type; never throws for any element.</summary>
    public abstract bool TryRead(JsonElement element, out object? value);
}
