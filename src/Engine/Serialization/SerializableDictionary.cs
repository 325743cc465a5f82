/*
 * Pairs live in a list, and a hash index maps each key to its position there. Reads by key go
 * through the index to the list, while enumeration and copying walk the list alone. The two change
 * together: the index holds i under the key of pair i, for each i below Count. Adding extends
 * both, replacing a value touches only the list, and removal renumbers the pairs behind the gap.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Serialization;

/// <summary>
/// A dictionary that keeps its pairs in insertion order (replacing a value keeps its place) and that
/// <see cref="JsonRecord"/> writes as {"array":[{"Key":…,"Value":…},…]}.
/// </summary>
public sealed class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly List<KeyValuePair<TKey, TValue>> _pairs = new();
    private readonly Dictionary<TKey, int> _indexOf = new();

    public int Count => _pairs.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Builds a new list on each read, so the result is a snapshot: later changes to the dictionary
    /// don't show in it, and reading it in a loop costs a full copy each time.
    /// </summary>
    public ICollection<TKey> Keys
    {
        get
        {
            var keys = new List<TKey>(_pairs.Count);
            foreach (var pair in _pairs)
            {
                keys.Add(pair.Key);
            }

            return keys;
        }
    }

    public ICollection<TValue> Values
    {
        get
        {
            var values = new List<TValue>(_pairs.Count);
            foreach (var pair in _pairs)
            {
                values.Add(pair.Value);
            }

            return values;
        }
    }

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public TValue this[TKey key]
    {
        get => _indexOf.TryGetValue(key, out var index) ? _pairs[index].Value : throw new KeyNotFoundException($"Key '{key}' is not present.");
        set
        {
            if (_indexOf.TryGetValue(key, out var index))
            {
                // KeyValuePair is immutable, so the whole pair is swapped at its position; the
                // index stays valid because no pair moves.
                _pairs[index] = new KeyValuePair<TKey, TValue>(key, value);
            }
            else
            {
                Append(key, value);
            }
        }
    }

    /// <summary>The pair at a position in insertion order.</summary>
    public KeyValuePair<TKey, TValue> GetAt(int index) => _pairs[index];

    public void Add(TKey key, TValue value)
    {
        if (_indexOf.ContainsKey(key))
        {
            throw new ArgumentException($"Key '{key}' is already present.", nameof(key));
        }

        Append(key, value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => _indexOf.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (_indexOf.TryGetValue(key, out var index))
        {
            value = _pairs[index].Value;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>
    /// Takes time linear in the pairs behind the removed one. With A, B, C at 0, 1, 2, removing B
    /// slides C to 1 in the list, and the loop then rewrites C's index entry from 2 to 1.
    /// </summary>
    public bool Remove(TKey key)
    {
        if (!_indexOf.Remove(key, out var index))
        {
            return false;
        }

        _pairs.RemoveAt(index);
        for (var later = index; later < _pairs.Count; later++)
        {
            _indexOf[_pairs[later].Key] = later;
        }

        return true;
    }

    /// <summary>
    /// Removes only when the stored value equals the item's too; a matching key with another value
    /// stays and gives false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public void Clear()
    {
        _pairs.Clear();
        _indexOf.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _pairs.CopyTo(array, arrayIndex);

    /// <summary>Enumerates in insertion order without allocating.</summary>
    public List<KeyValuePair<TKey, TValue>>.Enumerator GetEnumerator() => _pairs.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Append(TKey key, TValue value)
    {
        // Count is read before the list grows, so it is the new pair's position. The index goes
        // first because its Add throws on a null or duplicate key, leaving the list unchanged.
        _indexOf.Add(key, _pairs.Count);
        _pairs.Add(new KeyValuePair<TKey, TValue>(key, value));
    }
}
