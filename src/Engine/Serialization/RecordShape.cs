/*
 * Turns objects into JSON objects and back by reflecting over their members. ShapeCache creates an
 * instance for a type that IsRecordType accepts, and FindMembers later builds the member list,
 * asking ShapeCache for the shape of each member's type. Write walks that list in order, while
 * TryRead follows the order of the JSON and finds members through a name index made from the same
 * list. Nested values go through the members' own shapes, with a depth count on the write side to
 * stop cycles.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Serialization;

/// <summary>
/// A plain record: a class (or struct) with a public parameterless constructor whose public fields and public
/// read-write properties are written as JSON members in declaration order, base class first.
/// </summary>
internal sealed class RecordShape : ValueShape
{
    // Deep enough for any real record, shallow enough to stop a cycle before the stack does.
    private const int MaxDepth = 64;

    private readonly Lazy<RecordMember[]> _members;
    private readonly Lazy<Dictionary<string, RecordMember>> _byName;

    public RecordShape(Type type)
        : base(type)
    {
        // Members are found on first use so that a record may contain itself.
        _members = new Lazy<RecordMember[]>(() => FindMembers(type));
        _byName = new Lazy<Dictionary<string, RecordMember>>(() => IndexByName(_members.Value));
    }

    public IReadOnlyList<RecordMember> Members => _members.Value;

    /// <summary>
    /// TryRead creates records with Activator.CreateInstance, so a class must be concrete and have
    /// a public parameterless constructor; a struct can be created without one. Nullable&lt;int&gt;
    /// is refused, and so is any class that implements IEnumerable: a HashSet&lt;int&gt;, for
    /// instance, never becomes a record. Arrays, lists and dictionaries that can be serialised are
    /// matched in ShapeCache before this test is reached.
    /// </summary>
    public static bool IsRecordType(Type type)
    {
        if (type.IsValueType)
        {
            return !type.IsPrimitive && !type.IsEnum && Nullable.GetUnderlyingType(type) is null && !type.IsByRefLike;
        }

        return type.IsClass && !type.IsAbstract && type != typeof(string) && type != typeof(object)
            && !typeof(Delegate).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type)
            && !type.ContainsGenericParameters && type.GetConstructor(Type.EmptyTypes) is not null;
    }

    /// <summary>
    /// The limit itself is allowed: depth 64 passes and 65 throws. Write calls this before opening
    /// its object, but the enclosing objects are already in the writer when it throws, so the
    /// output is incomplete by then.
    /// </summary>
    public static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"Record nesting deeper than {MaxDepth}; does a record contain itself?");
        }
    }

    public override void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        CheckDepth(depth);
        writer.WriteStartObject();
        foreach (var member in _members.Value)
        {
            writer.WritePropertyName(member.Name);
            member.Write(writer, value, depth + 1);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// The value is handed out only after every property has been read, so a failure part-way
    /// returns false with null, not a half-filled record. Members missing from the JSON keep what
    /// the constructor gave them, and unknown properties are skipped. If a name occurs twice, the
    /// later value is set over the earlier one.
    /// </summary>
    public override bool TryRead(JsonElement element, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null)
        {
            // A null fits a class, which can be null itself, but not a struct.
            return !Type.IsValueType;
        }

        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        // Held as object, so a struct stays in one box while its members are set one after
        // another.
        var record = Activator.CreateInstance(Type)!;
        foreach (var property in element.EnumerateObject())
        {
            if (!_byName.Value.TryGetValue(property.Name, out var member))
            {
                continue;
            }

            if (!member.Shape.TryRead(property.Value, out var memberValue))
            {
                return false;
            }

            // Only a nested record is ever written as null; a null text or list keeps the constructor's value.
            if (memberValue is not null || member.Shape is RecordShape)
            {
                member.SetValue(record, memberValue);
            }
        }

        value = record;
        return true;
    }

    private static RecordMember[] FindMembers(Type type)
    {
        var members = new List<RecordMember>();
        var chain = new Stack<Type>();
        // The walk goes from the derived type upwards, and the stack turns it round: for C : B : A
        // it pushes C, B, A and then yields A, B, C, which puts base members first.
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            chain.Push(level);
        }

        foreach (var level in chain)
        {
            AddDeclaredMembers(level, members);
        }

        return members.ToArray();
    }

    // Fields come back from metadata in declaration order, and an auto-property's hidden backing field sits where
    // the property was declared; that lets fields and auto-properties interleave as written in the source.
    private static void AddDeclaredMembers(Type level, List<RecordMember> members)
    {
        // NonPublic is needed to see the private backing fields of auto-properties; DeclaredOnly
        // keeps inherited members from being added again at each level.
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = level.GetFields(declared);
        // Reflection does not promise an order, so the sort by token is what fixes the order of
        // the JSON members.
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var properties = level.GetProperties(declared);
        Array.Sort(properties, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var placed = new HashSet<PropertyInfo>();

        foreach (var field in fields)
        {
            // An auto-property whose backing field carries this attribute is left out altogether:
            // it is skipped here, and HasBackingField keeps the loop over properties from adding
            // it.
            if (field.IsDefined(typeof(NonSerializedAttribute)))
            {
                continue;
            }

            if (field.IsPublic && !field.IsInitOnly && !field.IsLiteral)
            {
                AddMember(members, field.FieldType, shape => new RecordMember(field, shape));
            }
            else if (field.IsDefined(typeof(CompilerGeneratedAttribute)) && BackedProperty(field, properties) is { } property)
            {
                placed.Add(property);
                AddMember(members, property.PropertyType, shape => new RecordMember(property, shape));
            }
        }

        // What remains are public read-write properties with hand-written accessors. They have no
        // backing field to mark their place, so they follow all the fields and auto-properties of
        // their level.
        foreach (var property in properties)
        {
            if (!placed.Contains(property) && IsReadWrite(property) && !HasBackingField(property, fields))
            {
                AddMember(members, property.PropertyType, shape => new RecordMember(property, shape));
            }
        }
    }

    private static void AddMember(List<RecordMember> members, Type memberType, Func<ValueShape, RecordMember> create)
    {
        // Members of types the format cannot hold are left out, as they would be by hand.
        if (ShapeCache.Get(memberType) is { } shape)
        {
            members.Add(create(shape));
        }
    }

    private static PropertyInfo? BackedProperty(FieldInfo field, PropertyInfo[] properties)
    {
        foreach (var property in properties)
        {
            if (field.Name == BackingFieldName(property) && IsReadWrite(property))
            {
                return property;
            }
        }

        return null;
    }

    private static bool HasBackingField(PropertyInfo property, FieldInfo[] fields)
    {
        var name = BackingFieldName(property);
        foreach (var field in fields)
        {
            if (field.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static string BackingFieldName(PropertyInfo property) => $"<{property.Name}>k__BackingField";

    private static bool IsReadWrite(PropertyInfo property) =>
        property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0;

    private static Dictionary<string, RecordMember> IndexByName(RecordMember[] members)
    {
        // Names match case-sensitively. TryAdd keeps the first of two members with the same name
        // where Add would throw, and the list starts with the base class.
        var byName = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
        foreach (var member in members)
        {
            byName.TryAdd(member.Name, member);
        }

        return byName;
    }
}
