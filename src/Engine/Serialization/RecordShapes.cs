using System.Collections.Concurrent;

namespace Engine.Serialization;

/// <summary>The shapes of every type <see cref="JsonRecord"/> reads or writes. The record shape generator emits a
/// registration for each type passed to <see cref="JsonRecord"/>, which runs as its assembly loads.</summary>
public static class RecordShapes
{
    private static readonly ConcurrentDictionary<Type, IUntypedShape> s_shapes = new();

    /// <summary>Registers the shape of <typeparamref name="T"/>; the first registration of a type stays.</summary>
    public static void Register<T>(ValueShape<T> shape) => s_shapes.TryAdd(typeof(T), shape);

    public static ValueShape<T>? Find<T>() => s_shapes.TryGetValue(typeof(T), out var shape) ? (ValueShape<T>)shape : null;

    public static IUntypedShape? Find(Type type) => s_shapes.TryGetValue(type, out var shape) ? shape : null;
}
