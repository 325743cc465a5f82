/*
 * Checks that an OverlayPreferenceStore holds changes in front of another store, passing down just
 * the keys its predicate picks. The first two tests use a MemoryPreferenceStore below and read
 * both layers after each group of changes. The last two go through World, which swaps its
 * Preferences for the overlay and back, with the file's text compared to show that nothing leaked
 * into it.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class OverlayPreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Picks the keys written through to the store below; RECORD_a passes, while coins, name and
    /// speed stay in the overlay.
    /// </summary>
    private static bool Records(string key) => key.StartsWith("RECORD_", StringComparison.Ordinal);

    [Fact]
    public void WritesStayInTheOverlayButForTheKeysWrittenThrough()
    {
        var below = new MemoryPreferenceStore();
        below.SetInt("coins", 10);
        below.SetString("name", "ann");
        var overlay = new OverlayPreferenceStore(below, Records);

        overlay.SetInt("coins", 99);
        // The overlay has to remember the deletion, or the read would fall through and find "ann"
        // again.
        overlay.DeleteKey("name");
        overlay.SetFloat("speed", 2.5f);
        overlay.SetString("RECORD_a", "kept");

        Assert.Equal(99, overlay.GetInt("coins"));
        Assert.False(overlay.HasKey("name"));
        Assert.Equal("", overlay.GetString("name"));
        Assert.Equal(2.5f, overlay.GetFloat("speed"));
        Assert.Equal("kept", overlay.GetString("RECORD_a"));

        Assert.Equal(10, below.GetInt("coins"));
        Assert.Equal("ann", below.GetString("name"));
        Assert.False(below.HasKey("speed"));
        Assert.Equal("kept", below.GetString("RECORD_a"));
    }

    [Fact]
    public void ReadsFallThroughToTheStoreBelowUntilWritten()
    {
        var below = new MemoryPreferenceStore();
        below.SetInt("level", 4);
        var overlay = new OverlayPreferenceStore(below, Records);
        Assert.Equal(4, overlay.GetInt("level"));
        Assert.Equal("4", overlay.GetStoredText("level"));
        // Hides everything below without deleting it: level reads as absent until it is set to 5,
        // and the store below still holds 4.
        overlay.DeleteAll();
        Assert.False(overlay.HasKey("level"));
        overlay.SetInt("level", 5);
        Assert.Equal(5, overlay.GetInt("level"));
        Assert.Equal(4, below.GetInt("level"));
    }

    [Fact]
    public void AWorldPlaysOnTheOverlayUntilItIsDroppedAndTheFileNeverChanges()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetInt("level", 3);
        string before = File.ReadAllText(store.StorePath);
        using var world = new World(Log.Null, store);

        // The overlay must be built on the world's current store, since the world refuses one that
        // stands over any other.
        world.OverlayPreferences(new OverlayPreferenceStore(world.Preferences, Records));
        world.Preferences.SetInt("level", 4);
        // The end of a batch must not make the file store below save either.
        using (PreferenceBatch.Begin(world.Preferences)) world.Preferences.SetInt("coins", 100);
        Assert.Same(store, world.LastingPreferences);
        Assert.Equal(before, File.ReadAllText(store.StorePath));

        world.DropPreferenceOverlay();
        Assert.Same(store, world.Preferences);
        Assert.Equal(3, world.Preferences.GetInt("level"));
        Assert.False(world.Preferences.HasKey("coins"));
    }

    [Fact]
    public void AnOverlayGoesOnlyOverTheWorldsOwnStore()
    {
        using var world = new World();
        Assert.Throws<InvalidOperationException>(() => world.OverlayPreferences(new OverlayPreferenceStore(new MemoryPreferenceStore(), Records)));
    }

    public void Dispose() => _folder.Dispose();
}
