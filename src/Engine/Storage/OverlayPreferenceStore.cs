namespace Engine.Storage;

/// <summary>
/// A store laid over another: its writes live in memory and go with it, so nothing below changes, except for the keys
/// <c>writesThrough</c> accepts, which are read from and written to the store below. Reads see the overlay's own
/// writes and deletions first. Batches reach the store below, so keys written through in one batch take one write.
/// </summary>
public sealed class OverlayPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _written = new();
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private readonly Func<string, bool> _writesThrough;
    private bool _belowHidden;

    public OverlayPreferenceStore(IPreferenceStore below, Func<string, bool> writesThrough)
    {
        ArgumentNullException.ThrowIfNull(below);
        ArgumentNullException.ThrowIfNull(writesThrough);
        Below = below;
        _writesThrough = writesThrough;
    }

    public IPreferenceStore Below { get; }

    public int GetInt(string key, int defaultValue = 0)
        => Reads(key) switch
        {
            Layer.Overlay => _written.GetInt(key, defaultValue),
            Layer.Below => Below.GetInt(key, defaultValue),
            _ => defaultValue,
        };

    public float GetFloat(string key, float defaultValue = 0f)
        => Reads(key) switch
        {
            Layer.Overlay => _written.GetFloat(key, defaultValue),
            Layer.Below => Below.GetFloat(key, defaultValue),
            _ => defaultValue,
        };

    public string GetString(string key, string defaultValue = "")
        => Reads(key) switch
        {
            Layer.Overlay => _written.GetString(key, defaultValue),
            Layer.Below => Below.GetString(key, defaultValue),
            _ => defaultValue,
        };

    public bool HasKey(string key) => Reads(key) switch
    {
        Layer.Overlay => true,
        Layer.Below => Below.HasKey(key),
        _ => false,
    };

    public string? GetStoredText(string key) => Reads(key) switch
    {
        Layer.Overlay => _written.GetStoredText(key),
        Layer.Below => Below.GetStoredText(key),
        _ => null,
    };

    public void SetInt(string key, int value)
    {
        if (_writesThrough(key)) Below.SetInt(key, value);
        else Write(key, PreferenceValue.Of(value));
    }

    public void SetFloat(string key, float value)
    {
        if (_writesThrough(key)) Below.SetFloat(key, value);
        else Write(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_writesThrough(key)) Below.SetString(key, value);
        else Write(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (_writesThrough(key))
        {
            Below.DeleteKey(key);
            return;
        }
        _written.Delete(key);
        _deleted.Add(key);
    }

    /// <summary>Hides everything below but the keys written through, which stay as they are.</summary>
    public void DeleteAll()
    {
        _written.DeleteAll();
        _deleted.Clear();
        _belowHidden = true;
    }

    public void BeginBatch() => Below.BeginBatch();

    public void EndBatch() => Below.EndBatch();

    private void Write(string key, PreferenceValue value)
    {
        _written.Set(key, value);
        _deleted.Remove(key);
    }

    private Layer Reads(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_writesThrough(key)) return Layer.Below;
        if (_written.HasKey(key)) return Layer.Overlay;
        return _belowHidden || _deleted.Contains(key) ? Layer.None : Layer.Below;
    }

    private enum Layer
    {
        None,
        Overlay,
        Below,
    }
}
