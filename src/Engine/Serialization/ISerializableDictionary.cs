namespace Engine.Serialization;

/// <summary>Untyped access to a <see cref="SerializableDictionary{TKey, TValue}"/> for the serialiser.</summary>
internal interface ISerializableDictionary
{
    int Count { get; }

    void SetEntry(object key, object? value);

    /// <summary>Writes entry <paramref name="index"/>'s key and value through their shapes without boxing scalars.</summary>
    void WriteEntry(int index, System.Text.Json.Utf8JsonWriter writer, ValueShape key, ValueShape value, int depth);
}
