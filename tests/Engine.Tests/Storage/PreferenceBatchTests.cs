/*
 * Checks that PreferenceBatch holds back the store's writes until the outermost batch is disposed,
 * while reads see the new values at once. The file's bytes and its write time show whether
 * anything was written.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferenceBatchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(FilePreferenceStore.FileName);

    [Fact]
    public void A_batch_writes_nothing_until_its_outermost_end_then_everything_at_once()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetInt("level", 7);
        var before = File.ReadAllBytes(StorePath);

        using (PreferenceBatch.Begin(store))
        {
            store.SetInt("level", 8);
            using (PreferenceBatch.Begin(store))
            {
                store.SetInt("Round", 0);
                store.SetString("DataGame_", "{\"Level\":3}");
            }

            // The inner batch has ended by now; had its end caused a write, the file would already
            // differ.
            Assert.Equal(before, File.ReadAllBytes(StorePath));
            Assert.Equal(8, store.GetInt("level"));
            store.DeleteKey("gone");
        }

        var reopened = new FilePreferenceStore(_folder.Path, Log.Null);
        Assert.Equal(8, reopened.GetInt("level"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, reopened.GetInt("Round", -1));
        Assert.Equal("{\"Level\":3}", reopened.GetString("DataGame_"));
    }

    [Fact]
    public void A_batch_without_changes_writes_nothing_and_an_unmatched_end_is_refused()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetInt("level", 7);
        var written = File.GetLastWriteTimeUtc(StorePath);
        // Moving the time back a whole day makes any rewrite show, even on a file system with
        // coarse timestamps.
        File.SetLastWriteTimeUtc(StorePath, written.AddDays(-1));

        using (PreferenceBatch.Begin(store))
        {
            // Setting the value already held is not a change, so the batch has nothing to write
            // when it ends.
            store.SetInt("level", 7);
        }

        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(StorePath));
        // The using block has already ended the only batch, so one more end has no matching begin
        // and must throw.
        Assert.Throws<InvalidOperationException>(store.EndBatch);
    }
}
