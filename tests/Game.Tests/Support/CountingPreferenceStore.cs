using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>A memory store that counts the writes of each key, and the writes a file store would make
/// (every change outside a batch, one per outermost batch with changes).</summary>
public sealed class CountingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    private readonly Dictionary<string, int> _writes = new();
    private int _batchDepth;
    private bool _batchDirty;

    /// <summary>Writes of the whole store so far.</summary>
    public int Commits { get; private set; }

    public int Writes(string key) => _writes.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) { Count(key); _inner.SetInt(key, value); }
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) { Count(key); _inner.SetFloat(key, value); }
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetString(string key, string value) { Count(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public string? GetStoredText(string key) => _inner.GetStoredText(key);
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0 || !_batchDirty) return;
        _batchDirty = false;
        Commits++;
    }

    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();

    private void Count(string key)
    {
        _writes[key] = Writes(key) + 1;
        if (_batchDepth > 0) _batchDirty = true;
        else Commits++;
    }
}
