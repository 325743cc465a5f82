using System.Reflection;

namespace Engine.Serialization;

/// <summary>One serialised field or property of a record.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public RecordMember(FieldInfo field, ValueShape shape)
    {
        _field = field;
        Name = field.Name;
        Shape = shape;
    }

    public RecordMember(PropertyInfo property, ValueShape shape)
    {
        _property = property;
        Name = property.Name;
        Shape = shape;
    }

    public string Name { get; }

    public ValueShape Shape { get; }

    public object? GetValue(object record) => _field is not null ? _field.GetValue(record) : _property!.GetValue(record);

    public void SetValue(object record, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(record, value);
        }
        else
        {
            _property!.SetValue(record, value);
        }
    }
}
