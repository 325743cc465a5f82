namespace Engine.Storage;

/// <summary>
/// Key/value store of the player's settings and progress. Each key holds one int, float or string;
/// reading a key as another type than it holds gives the default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>What a key holds, whatever its type, as invariant text (for messages); null when the key is absent.</summary>
    string? GetStoredText(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Holds the writes of the following changes until the matching <see cref="EndBatch"/>, which stores them all in
    /// one write: a crash leaves all of them or none. Batches nest; only the outermost end writes.
    /// Use <see cref="PreferenceBatch.Begin"/> to pair the two calls.
    /// </summary>
    void BeginBatch();

    void EndBatch();
}
