/*
 * Reads and writes an enum by reinterpreting its bits as a number of the same size and leaving the
 * JSON, including the range check, to that number's shape.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>Enums travel as their integer value.</summary>
public sealed class EnumShape<TEnum, TNumber> : ValueShape<TEnum>
    where TEnum : struct, Enum
    where TNumber : struct
{
    private readonly ValueShape<TNumber> _number;

    public EnumShape(ValueShape<TNumber> number)
    {
        // Unsafe.As does not check sizes itself, so they must match before any value is
        // reinterpreted. A one-byte enum paired with an int shape, 1 byte against 4, is refused
        // here.
        if (Unsafe.SizeOf<TEnum>() != Unsafe.SizeOf<TNumber>())
        {
            throw new ArgumentException($"{typeof(TNumber).Name} is not the underlying type of {typeof(TEnum).Name}.", nameof(number));
        }

        _number = number;
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, int depth) => _number.Write(writer, Unsafe.As<TEnum, TNumber>(ref value), depth);

    public override bool TryRead(JsonElement element, out TEnum value)
    {
        var found = _number.TryRead(element, out var number);
        value = Unsafe.As<TNumber, TEnum>(ref number);
        return found;
    }
}
