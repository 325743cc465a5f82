/*
 * Writes and reads single JSON values for the primitive types and strings that TryCreate accepts.
 * There are two ways to write: Write takes a boxed value and switches on the stored type code,
 * while TryWriteTyped and WriteScalar pick the branch from the generic type and avoid the box.
 * ValueShape.WriteTyped tries the typed way first and falls back to Write. Both must produce the
 * same JSON, because TryRead is the one reader for both; it checks the kind of the JSON element
 * against the type code and returns false on a mismatch.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>Booleans, integers, floating-point numbers and strings.</summary>
internal sealed class ScalarShape : ValueShape
{
    /// <summary>
    /// Limited by TryCreate to the codes listed there; the switches in Write and TryReadNumber rely
    /// on that.
    /// </summary>
    private readonly TypeCode _code;

    private ScalarShape(Type type, TypeCode code)
        : base(type)
    {
        _code = code;
    }

    public static ScalarShape? TryCreate(Type type)
    {
        // GetTypeCode reports an enum's underlying type, so without this test an enum based on int
        // would pass as Int32.
        if (type.IsEnum)
        {
            return null;
        }

        var code = Type.GetTypeCode(type);
        return code switch
        {
            TypeCode.Boolean or TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16
                or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64
                or TypeCode.Single or TypeCode.Double or TypeCode.String => new ScalarShape(type, code),
            _ => null,
        };
    }

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        // Each cast unboxes and so needs the exact type: a boxed int under the Int64 code throws,
        // as does null for anything but a string. Only String reaches the default branch, where
        // null is written as an empty string.
        switch (_code)
        {
            case TypeCode.Boolean: writer.WriteBooleanValue((bool)value!); break;
            case TypeCode.SByte: writer.WriteNumberValue((sbyte)value!); break;
            case TypeCode.Byte: writer.WriteNumberValue((byte)value!); break;
            case TypeCode.Int16: writer.WriteNumberValue((short)value!); break;
            case TypeCode.UInt16: writer.WriteNumberValue((ushort)value!); break;
            case TypeCode.Int32: writer.WriteNumberValue((int)value!); break;
            case TypeCode.UInt32: writer.WriteNumberValue((uint)value!); break;
            case TypeCode.Int64: writer.WriteNumberValue((long)value!); break;
            case TypeCode.UInt64: writer.WriteNumberValue((ulong)value!); break;
            case TypeCode.Single: WriteReal(writer, (float)value!); break;
            case TypeCode.Double: WriteReal(writer, (double)value!); break;
            default: writer.WriteStringValue((string?)value ?? string.Empty); break;
        }
    }

    /// <summary>Writes a value of this shape's own type without boxing it; false for any other type.</summary>
    public bool TryWriteTyped<T>(Utf8JsonWriter writer, T value)
    {
        // Compares the static type, not the value's own: an int passed as T = object returns false
        // here, and ValueShape.WriteTyped then sends it to Write, which unboxes it.
        if (typeof(T) != Type)
        {
            return false;
        }

        return WriteScalar(writer, value);
    }

    /// <summary>Writes a scalar of a type this shape serves; false for any other type.</summary>
    internal static bool WriteScalar<T>(Utf8JsonWriter writer, T value)
    {
        // Unsafe.As reinterprets the bits without converting, which is valid only because each
        // branch has just established that T is that very type. A type added to TryCreate needs a
        // branch here as well as in Write and the reading code.
        if (typeof(T) == typeof(bool)) writer.WriteBooleanValue(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(sbyte)) writer.WriteNumberValue(Unsafe.As<T, sbyte>(ref value));
        else if (typeof(T) == typeof(byte)) writer.WriteNumberValue(Unsafe.As<T, byte>(ref value));
        else if (typeof(T) == typeof(short)) writer.WriteNumberValue(Unsafe.As<T, short>(ref value));
        else if (typeof(T) == typeof(ushort)) writer.WriteNumberValue(Unsafe.As<T, ushort>(ref value));
        else if (typeof(T) == typeof(int)) writer.WriteNumberValue(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(uint)) writer.WriteNumberValue(Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(long)) writer.WriteNumberValue(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(ulong)) writer.WriteNumberValue(Unsafe.As<T, ulong>(ref value));
        else if (typeof(T) == typeof(float)) WriteReal(writer, Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double)) WriteReal(writer, Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(string)) writer.WriteStringValue((string?)(object?)value ?? string.Empty);
        else return false;
        return true;
    }

    public override bool TryRead(JsonElement element, out object? value)
    {
        value = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False when _code == TypeCode.Boolean:
                value = element.GetBoolean();
                return true;
            case JsonValueKind.String when _code == TypeCode.String:
                return TryGetString(element, out value);
            // Null is accepted for text and leaves the value null; RecordShape.TryRead then keeps
            // the member's constructor value.
            case JsonValueKind.Null when _code == TypeCode.String:
                return true;
            // Taken for every type code; for Boolean and String, TryReadNumber finds no matching
            // case and returns false.
            case JsonValueKind.Number:
                return TryReadNumber(element, out value);
            case JsonValueKind.String when _code is TypeCode.Single or TypeCode.Double:
                return TryReadNonFinite(element, out value);
            default:
                return false;
        }
    }

    private bool TryReadNumber(JsonElement element, out object? value)
    {
        value = null;
        // When a guard fails, control falls to the default and the read is refused, so nothing is
        // rounded or wrapped: 300 does not fit a byte, nor 1.5 an int. The finite checks turn away
        // numbers that overflow to infinity, such as 1e39 for a float. Each value is boxed as its
        // exact type, as the unboxing in Write requires.
        switch (_code)
        {
            case TypeCode.SByte when element.TryGetSByte(out var v): value = v; return true;
            case TypeCode.Byte when element.TryGetByte(out var v): value = v; return true;
            case TypeCode.Int16 when element.TryGetInt16(out var v): value = v; return true;
            case TypeCode.UInt16 when element.TryGetUInt16(out var v): value = v; return true;
            case TypeCode.Int32 when element.TryGetInt32(out var v): value = v; return true;
            case TypeCode.UInt32 when element.TryGetUInt32(out var v): value = v; return true;
            case TypeCode.Int64 when element.TryGetInt64(out var v): value = v; return true;
            case TypeCode.UInt64 when element.TryGetUInt64(out var v): value = v; return true;
            case TypeCode.Single when element.TryGetSingle(out var v) && float.IsFinite(v): value = v; return true;
            case TypeCode.Double when element.TryGetDouble(out var v) && double.IsFinite(v): value = v; return true;
            default: return false;
        }
    }

    // JSON numbers cannot be NaN or infinite; those travel as their invariant names.
    private static void WriteReal(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            // The invariant culture yields NaN, Infinity and -Infinity, the exact spellings
            // TryReadNonFinite looks for; another culture may use different symbols.
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A separate overload keeps floats short: widened to double, 0.1f would be written as
    /// 0.10000000149011612.
    /// </summary>
    private static void WriteReal(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private bool TryReadNonFinite(JsonElement element, out object? value)
    {
        value = null;
        if (!TryGetString(element, out var text))
        {
            return false;
        }

        // Zero only marks text that is none of the three names. The finite check below then
        // refuses it, so a quoted number such as "1.5" is not read as a number.
        double special = text switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => 0d,
        };
        if (double.IsFinite(special))
        {
            return false;
        }

        // The two assignments stay apart because a conditional expression would widen the float to
        // double and box the wrong type.
        if (_code == TypeCode.Single)
        {
            value = (float)special;
        }
        else
        {
            value = special;
        }

        return true;
    }

    // Escaped lone surrogates and broken UTF-8 only show up when the string is read.
    private static bool TryGetString(JsonElement element, out object? value)
    {
        // GetString throws for text it cannot decode; catching that here keeps ValueShape's rule
        // that TryRead does not throw.
        try
        {
            value = element.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            value = null;
            return false;
        }
    }
}
