using System.Text.Json;

namespace Engine.Serialization;

/// <summary>How values of one type are written to and read from JSON. Shapes are built at build time by the
/// record shape generator (or by hand), never discovered by reflection.</summary>
public abstract class ValueShape<T> : IUntypedShape
{
    public Type Type => typeof(T);

    /// <summary>True when a JSON null leaves the member at its constructor value (texts, lists, tables).</summary>
    public virtual bool NullKeepsDefault => false;

    public abstract void Write(Utf8JsonWriter writer, T value, int depth);

    /// <summary>False when the element does not fit the type; never throws for any element.</summary>
    public abstract bool TryRead(JsonElement element, out T value);

    void IUntypedShape.WriteObject(Utf8JsonWriter writer, object value, int depth) => Write(writer, (T)value, depth);
}
