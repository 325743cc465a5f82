/*
 * Writes enums as numbers and reads them back by delegating to the scalar shape of the enum's
 * underlying integer type.
 */
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>Enums travel as their integer value.</summary>
internal sealed class EnumShape : ValueShape
{
    private readonly ScalarShape _underlying;

    public EnumShape(Type type)
        : base(type)
    {
        _underlying = ScalarShape.TryCreate(Enum.GetUnderlyingType(type))!;
    }

    /// <summary>
    /// The scalar shape expects its own type, so a byte-based enum is converted to byte first.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, object? value, int depth) =>
        _underlying.Write(writer, Convert.ChangeType(value, _underlying.Type, provider: null), depth);

    public override bool TryRead(JsonElement element, out object? value)
    {
        value = null;
        // Only JSON numbers pass, so a member's name given as a string is refused.
        if (element.ValueKind != JsonValueKind.Number || !_underlying.TryRead(element, out var number))
        {
            return false;
        }

        value = Enum.ToObject(Type, number!);
        return true;
    }
}
