/*
 * Ties a field or property to the shape that converts it, and gets or sets its value on a record.
 * Write has two paths: scalar members of classes use a small method generated in the constructor,
 * while other members go through GetValue and the shape. Setting always uses reflection. Exactly
 * one of the field and property references is set, and the accessors choose by that.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>One serialised field or property of a record.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    // Reads and writes a scalar member of a class record without boxing it; null for other members.
    private readonly Action<Utf8JsonWriter, object>? _writeScalar;

    public RecordMember(FieldInfo field, ValueShape shape)
    {
        _field = field;
        Name = field.Name;
        Shape = shape;
        _writeScalar = ScalarWriter(field.DeclaringType, field.FieldType, shape, il => il.Emit(OpCodes.Ldfld, field));
    }

    public RecordMember(PropertyInfo property, ValueShape shape)
    {
        _property = property;
        Name = property.Name;
        Shape = shape;
        _writeScalar = ScalarWriter(property.DeclaringType, property.PropertyType, shape, il => il.Emit(OpCodes.Callvirt, property.GetMethod!));
    }

    public string Name { get; }

    public ValueShape Shape { get; }

    /// <summary>Writes this member of <paramref name="record"/> as its shape does.</summary>
    public void Write(Utf8JsonWriter writer, object record, int depth)
    {
        // No depth is passed here, since a scalar nests nothing.
        if (_writeScalar is not null)
        {
            _writeScalar(writer, record);
            return;
        }

        Shape.Write(writer, GetValue(record), depth);
    }

    /// <summary>
    /// Builds a method that casts the record to its owner, loads the member and passes it to
    /// WriteScalar; the load callback emits the one instruction that differs between field and
    /// property. Null sends Write down the reflection path: for struct owners, which the class cast
    /// does not suit, for shapes that are not scalar, and where the runtime cannot generate code.
    /// </summary>
    private static Action<Utf8JsonWriter, object>? ScalarWriter(Type? owner, Type memberType, ValueShape shape, Action<ILGenerator> load)
    {
        if (owner is null || owner.IsValueType || shape is not ScalarShape || !RuntimeFeature.IsDynamicCodeSupported)
        {
            return null;
        }

        // Closing the generic method over the member's exact type lets the value travel unboxed.
        var write = typeof(ScalarShape).GetMethod(nameof(ScalarShape.WriteScalar), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(memberType);
        var method = new DynamicMethod("Write" + memberType.Name, typeof(void), [typeof(Utf8JsonWriter), typeof(object)], typeof(RecordMember).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, owner);
        load(il);
        il.Emit(OpCodes.Call, write);
        // WriteScalar leaves a result on the stack, which must be empty when a void method
        // returns.
        il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Utf8JsonWriter, object>>();
    }

    public object? GetValue(object record) => _field is not null ? _field.GetValue(record) : _property!.GetValue(record);

    public void SetValue(object record, object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(record, value);
        }
        else
        {
            // An exception thrown by the setter arrives wrapped in TargetInvocationException,
            // which JsonRecord.TryFromJson turns into false.
            _property!.SetValue(record, value);
        }
    }
}
