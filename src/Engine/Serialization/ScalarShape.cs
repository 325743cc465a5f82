/*
 * Adapts a writing and a reading delegate to the ValueShape contract, so a scalar type needs no
 * class of its own. Depth is ignored when writing, since a scalar holds nothing nested.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>A boolean, integer, floating-point number or text; the instances live in <see cref="ScalarShapes"/>.</summary>
public sealed class ScalarShape<T> : ValueShape<T>
{
    private readonly Action<Utf8JsonWriter, T> _write;
    private readonly JsonElementReader<T> _read;
    /// <summary>
    /// When true, RecordAccessor leaves the member untouched on JSON null.
    /// </summary>
    private readonly bool _nullKeepsDefault;

    internal ScalarShape(Action<Utf8JsonWriter, T> write, JsonElementReader<T> read, bool nullKeepsDefault = false)
    {
        _write = write;
        _read = read;
        _nullKeepsDefault = nullKeepsDefault;
    }

    public override bool NullKeepsDefault => _nullKeepsDefault;

    public override void Write(Utf8JsonWriter writer, T value, int depth) => _write(writer, value);

    public override bool TryRead(JsonElement element, out T value) => _read(element, out value);
}
