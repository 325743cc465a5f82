/*
 * Checks what a save of the file store costs in memory and exactly which text it leaves on disk.
 * The first test warms up a store whose content keeps its size, then measures allocations per save
 * over several windows. The second makes the content shrink and compares the file with JSON
 * assembled by hand, including its hash.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class PreferenceWriteAllocationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saves_of_a_store_that_does_not_grow_allocate_no_more_than_the_file_handle()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetString("record", new string('x', 700));
        for (var i = 0; i < 20; i++)
        {
            store.SetString($"key{i}", "value");
        }

        var counter = 0;
        // The value alternates 0, 1, 0, 1, so each save has a real change to write while the text
        // keeps its length.
        void Save() => store.SetInt("counter", counter++ % 2);
        // These saves let buffers reach their size and first-call costs pass before anything is
        // measured.
        for (var i = 0; i < 10; i++)
        {
            Save();
        }

        // The smallest of a few windows: the runtime allocates now and then for itself.
        var least = long.MaxValue;
        for (var window = 0; window < 5; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                Save();
            }

            // The total of ten saves becomes a per-save figure; the counter covers this thread
            // only.
            least = Math.Min(least, (GC.GetAllocatedBytesForCurrentThread() - before) / 10);
        }

        // A save used to build the text, its hash and copies of both: about 7 KB for this store.
        Assert.InRange(least, 0, 160);
        // Rules out a low figure from a store that had stopped writing.
        Assert.True(store.IsPersisting);
    }

    [Fact]
    public void A_save_through_the_kept_buffers_writes_the_stored_form_exactly()
    {
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        store.SetString("name", "Ann \"A\" <é>");
        store.SetFloat("volume", 0.5f);
        store.SetInt("b", 2);
        store.SetInt("a", -1);
        store.SetFloat("odd", float.NaN);
        // A second, shorter save must not leave bytes of the first in the buffers.
        store.DeleteKey("name");

        // Keys come out sorted, "a" before "b" although "b" was set first, and NaN is quoted
        // because JSON has no number for it.
        const string values = "{\"a\":{\"int\":-1},\"b\":{\"int\":2},\"odd\":{\"float\":\"NaN\"},\"volume\":{\"float\":0.5}}";
        // The hash covers the UTF-8 bytes of the values object alone, not the version or the
        // wrapper around it.
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(values)));
        var expected = $"{{\"version\":1,\"sha256\":\"{hash}\",\"values\":{values}}}";
        Assert.Equal(expected, File.ReadAllText(_folder.File(FilePreferenceStore.FileName)));
        Assert.False(File.Exists(_folder.File(FilePreferenceStore.FileName + ".tmp")));

        var reopened = new FilePreferenceStore(_folder.Path, Log.Null);
        Assert.Equal(-1, reopened.GetInt("a"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        Assert.False(reopened.HasKey("name"));
    }
}
