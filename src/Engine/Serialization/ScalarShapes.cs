/*
 * Holds one shared shape per scalar type, each pairing a Utf8JsonWriter call with a reader that
 * returns false instead of throwing when the element has the wrong kind. Integers go through
 * Number, which checks the kind before the typed TryGet method checks the range. Floating-point
 * values take two routes: finite ones are JSON numbers, the others are strings that
 * TryReadNonFinite turns back.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>The scalar shapes: booleans, integers and floating-point numbers as JSON numbers, texts as strings
/// (null written as ""). JSON numbers cannot be NaN or infinite; those travel as their invariant names.</summary>
public static class ScalarShapes
{
    public static readonly ValueShape<bool> Boolean = new ScalarShape<bool>(static (w, v) => w.WriteBooleanValue(v), ReadBoolean);
    public static readonly ValueShape<sbyte> SByte = new ScalarShape<sbyte>(static (w, v) => w.WriteNumberValue(v), Number<sbyte>(static (JsonElement e, out sbyte v) => e.TryGetSByte(out v)));
    /// <summary>
    /// TryGetByte also rejects what the type cannot hold: 300 or 1.5 gives false rather than a
    /// wrapped or rounded value. The other integer shapes work alike.
    /// </summary>
    public static readonly ValueShape<byte> Byte = new ScalarShape<byte>(static (w, v) => w.WriteNumberValue(v), Number<byte>(static (JsonElement e, out byte v) => e.TryGetByte(out v)));
    public static readonly ValueShape<short> Int16 = new ScalarShape<short>(static (w, v) => w.WriteNumberValue(v), Number<short>(static (JsonElement e, out short v) => e.TryGetInt16(out v)));
    public static readonly ValueShape<ushort> UInt16 = new ScalarShape<ushort>(static (w, v) => w.WriteNumberValue(v), Number<ushort>(static (JsonElement e, out ushort v) => e.TryGetUInt16(out v)));
    public static readonly ValueShape<int> Int32 = new ScalarShape<int>(static (w, v) => w.WriteNumberValue(v), Number<int>(static (JsonElement e, out int v) => e.TryGetInt32(out v)));
    public static readonly ValueShape<uint> UInt32 = new ScalarShape<uint>(static (w, v) => w.WriteNumberValue(v), Number<uint>(static (JsonElement e, out uint v) => e.TryGetUInt32(out v)));
    public static readonly ValueShape<long> Int64 = new ScalarShape<long>(static (w, v) => w.WriteNumberValue(v), Number<long>(static (JsonElement e, out long v) => e.TryGetInt64(out v)));
    public static readonly ValueShape<ulong> UInt64 = new ScalarShape<ulong>(static (w, v) => w.WriteNumberValue(v), Number<ulong>(static (JsonElement e, out ulong v) => e.TryGetUInt64(out v)));
    public static readonly ValueShape<float> Single = new ScalarShape<float>(WriteSingle, ReadSingle);
    public static readonly ValueShape<double> Double = new ScalarShape<double>(WriteDouble, ReadDouble);
    /// <summary>
    /// A null text does not survive a round trip: it is written as "" and comes back as "". JSON
    /// null is still accepted on reading, and nullKeepsDefault then keeps the record member's
    /// constructor value.
    /// </summary>
    public static readonly ValueShape<string> String = new ScalarShape<string>(static (w, v) => w.WriteStringValue(v ?? string.Empty), ReadString, nullKeepsDefault: true);

    private static bool ReadBoolean(JsonElement element, out bool value)
    {
        // Value is false both for JSON false and for a wrong kind; only the return value tells
        // them apart.
        value = element.ValueKind == JsonValueKind.True;
        return element.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    // The element's own TryGet methods throw for anything but a number.
    private static JsonElementReader<T> Number<T>(JsonElementReader<T> read)
        where T : struct =>
        (JsonElement element, out T value) =>
        {
            // The out value has to be set first, because && skips the read when the element is not
            // a number.
            value = default;
            return element.ValueKind == JsonValueKind.Number && read(element, out value);
        };

    private static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        // WriteNumberValue throws for NaN and the infinities, so these go out as strings. The
        // invariant culture yields exactly the names TryReadNonFinite matches; another culture
        // could give a different symbol.
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static bool ReadSingle(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number too large for a float, such as 1e40, can parse as infinity, so the finite
            // check refuses it. Infinity is accepted only by its name.
            return element.TryGetSingle(out value) && float.IsFinite(value);
        }

        var found = TryReadNonFinite(element, out var special);
        // NaN and both infinities keep their meaning in the cast to float, and a failed read gives
        // 0.
        value = (float)special;
        return found;
    }

    private static bool ReadDouble(JsonElement element, out double value)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // As for float, an overflowing number such as 1e400 is refused instead of becoming
            // infinity.
            return element.TryGetDouble(out value) && double.IsFinite(value);
        }

        return TryReadNonFinite(element, out value);
    }

    private static bool TryReadNonFinite(JsonElement element, out double value)
    {
        value = 0d;
        if (element.ValueKind != JsonValueKind.String || !ReadString(element, out var text))
        {
            return false;
        }

        // The match is exact and case-sensitive. Any other text, even "1.5", falls to 0, which is
        // finite, so the return below reports failure without a separate flag.
        value = text switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => 0d,
        };
        return !double.IsFinite(value);
    }

    // Escaped lone surrogates and broken UTF-8 only show up when the string is read.
    private static bool ReadString(JsonElement element, out string value)
    {
        value = null!;
        // Null succeeds with a null text, so callers that need one must check for it, as
        // DictionaryShape does for keys.
        if (element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            value = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            // Returning false keeps the TryRead contract; a record holding such a text in a known
            // member is then refused as a whole.
            return false;
        }
    }
}
