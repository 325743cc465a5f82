/*
 * Chooses a shape by testing a type as enum, scalar, array, list, dictionary and finally record.
 * Create calls back into Get for element, key and value types, so inner shapes are cached too and
 * one unsupported inner type makes the whole container null.
 */
using System.Collections.Concurrent;

namespace Engine.Serialization;

/// <summary>Works out each type's shape once; null means the type cannot be serialised.</summary>
internal static class ShapeCache
{
    /// <summary>
    /// Null results are stored as well, so an unsupported type isn't examined again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueShape?> s_shapes = new();

    public static ValueShape? Get(Type type) => s_shapes.GetOrAdd(type, Create);

    private static ValueShape? Create(Type type)
    {
        if (type.IsEnum)
        {
            return new EnumShape(type);
        }

        if (ScalarShape.TryCreate(type) is { } scalar)
        {
            return scalar;
        }

        if (type.IsArray)
        {
            // Only one-dimensional arrays pass: int[,] has rank 2 and gives null, while int[][]
            // recurses through int[].
            return type.GetArrayRank() == 1 && Get(type.GetElementType()!) is { } element ? new ListShape(type, element) : null;
        }

        if (type.IsGenericType && !type.ContainsGenericParameters)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>))
            {
                return Get(arguments[0]) is { } element ? new ListShape(type, element) : null;
            }

            if (definition == typeof(SerializableDictionary<,>))
            {
                // Keys must be scalars or enums; a list or record key gives null even though it
                // has a shape itself.
                return Get(arguments[0]) is { } key and (ScalarShape or EnumShape) && Get(arguments[1]) is { } value
                    ? new DictionaryShape(type, key, value)
                    : null;
            }
        }

        return RecordShape.IsRecordType(type) ? new RecordShape(type) : null;
    }
}
