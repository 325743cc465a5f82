namespace Engine.Serialization;

/// <summary>Untyped access to a <see cref="SerializableDictionary{TKey, TValue}"/> for the serialiser.</summary>
internal interface ISerializableDictionary
{
    int Count { get; }

    object KeyAt(int index);

    object? ValueAt(int index);

    void SetEntry(object key, object? value);
}
