namespace Engine.Storage;

/// <summary>
/// Pairs <see cref="IPreferenceStore.BeginBatch"/> with its end in a <c>using</c>, so several changes made by one game
/// event are stored in one write. A struct, so a batch costs no allocation.
/// </summary>
public readonly struct PreferenceBatch : IDisposable
{
    private readonly IPreferenceStore? _store;

    private PreferenceBatch(IPreferenceStore store)
    {
        _store = store;
    }

    public static PreferenceBatch Begin(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.BeginBatch();
        return new PreferenceBatch(store);
    }

    public void Dispose() => _store?.EndBatch();
}
