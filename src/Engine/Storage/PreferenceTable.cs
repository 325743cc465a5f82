/*
 * Maps ordinal, case-sensitive keys to typed values, for stores that need to know whether a write
 * altered anything. The typed getters go through TryGet, which treats a value of another kind like
 * a missing key. Set, Delete and DeleteAll return true only when the content changed, whereas
 * ReplaceAll swaps the whole content and reports nothing.
 */
using System.Globalization;

namespace Engine.Storage;

/// <summary>The typed key/value map shared by the memory and file stores; setters report whether anything changed.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var value) ? value.StringValue! : defaultValue;

    /// <summary>Replaces the list's content with the keys, without the enumerator an interface would box.</summary>
    public void CopyKeysTo(List<string> keys)
    {
        keys.Clear();
        foreach (var key in _values.Keys)
        {
            keys.Add(key);
        }
    }

    /// <summary>The value of a key known to be present.</summary>
    public PreferenceValue Get(string key) => _values[key];

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>
    /// Null means the key is absent. Numbers are formatted with the invariant culture, so 0.5 gives
    /// "0.5" even where the system writes a decimal comma.
    /// </summary>
    public string? GetStoredText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out var value))
        {
            return null;
        }

        return value.Kind switch
        {
            PreferenceKind.Int => value.IntValue.ToString(CultureInfo.InvariantCulture),
            PreferenceKind.Float => value.FloatValue.ToString(CultureInfo.InvariantCulture),
            _ => value.StringValue,
        };
    }

    /// <summary>
    /// Equality includes the kind: storing int 1 twice returns true, then false, and storing float
    /// 1 afterwards returns true again and changes the key's type.
    /// </summary>
    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return false;
        }

        _values[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.Remove(key);
    }

    public bool DeleteAll()
    {
        if (_values.Count == 0)
        {
            return false;
        }

        _values.Clear();
        return true;
    }

    public void ReplaceAll(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        _values.Clear();
        foreach (var pair in values)
        {
            _values.Add(pair.Key, pair.Value);
        }
    }

    /// <summary>
    /// Nothing is converted: an int 3 read through GetFloat yields the caller's default. On a kind
    /// mismatch the out value is still filled, so callers must check the result first.
    /// </summary>
    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }
}
