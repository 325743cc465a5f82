using System.Text.Json;

namespace Engine.Serialization;

/// <summary>Reads a value of one type from an element; false when the element does not hold one.</summary>
public delegate bool JsonElementReader<T>(JsonElement element, out T value);
