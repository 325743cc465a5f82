using System.Text.Json;

namespace Engine.Serialization;

/// <summary>A record member of a known type, read and written through delegates, so scalars are never boxed.</summary>
public sealed class RecordAccessor<TRecord, TValue> : RecordMember<TRecord>
{
    private readonly ValueShape<TValue> _shape;
    private readonly Func<TRecord, TValue> _get;
    private readonly MemberSetter<TRecord, TValue> _set;

    public RecordAccessor(string name, ValueShape<TValue> shape, Func<TRecord, TValue> get, MemberSetter<TRecord, TValue> set)
        : base(name)
    {
        _shape = shape;
        _get = get;
        _set = set;
    }

    public override void Write(Utf8JsonWriter writer, TRecord record, int depth) => _shape.Write(writer, _get(record), depth);

    public override bool TryRead(JsonElement element, ref TRecord record)
    {
        if (!_shape.TryRead(element, out var value))
        {
            return false;
        }

        // Only a nested record is ever written as null; a null text, list or table keeps the constructor's value.
        if (element.ValueKind != JsonValueKind.Null || !_shape.NullKeepsDefault)
        {
            _set(ref record, value);
        }

        return true;
    }
}
