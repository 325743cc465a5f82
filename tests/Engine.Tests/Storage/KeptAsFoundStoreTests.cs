/*
 * Writes hand-made JSON store files, opens a FilePreferenceStore on them, and compares the values
 * read, the log lines and the bytes left on disk. Stores() supplies the damaged or newer forms for
 * the main theory; the other tests cover the notice text, an unreadable backup and the clean case.
 * WithValues gives version 1 files a matching hash, so the odd entry is what the store reacts to
 * and not a checksum mismatch.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>A store that this build cannot fully understand is another build's progress: it stays on disk byte for byte,
/// and the run plays from what could be read.</summary>
public sealed class KeptAsFoundStoreTests : IDisposable
{
    /// <summary>
    /// Entries without their outer braces, so a case can append one more entry after a comma.
    /// </summary>
    private const string GoodValues = "\"coins\":{\"int\":68000},\"level\":{\"int\":22},\"name\":{\"string\":\"Ann\"}";

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();

    public KeptAsFoundStoreTests()
    {
        _log.AddSink(_logLines);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The files with another version carry no hash of their values and must still be read. For
    /// version 1 the trouble lies in a single entry: 2147483648 is one above int.MaxValue, and
    /// 1e300 is far beyond the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string?> Stores() => new()
    {
        // form, the whole file, the one entry that falls back (null: none)
        { "newer version", $"{{\"version\":2,\"sha256\":\"new-scheme\",\"values\":{{{GoodValues}}},\"profiles\":[1,2]}}", null },
        { "newer version, new kind of entry", $"{{\"version\":7,\"values\":{{{GoodValues},\"skins\":{{\"set\":[1,2]}}}}}}", "skins" },
        { "unknown version", $"{{\"version\":1.5,\"values\":{{{GoodValues}}}}}", null },
        { "int out of range", WithValues($"{GoodValues},\"LEVEL_GAME_2\":{{\"int\":2147483648}}"), "LEVEL_GAME_2" },
        { "fraction for an int", WithValues($"{GoodValues},\"LEVEL_GAME_2\":{{\"int\":1.5}}"), "LEVEL_GAME_2" },
        { "null entry", WithValues($"{GoodValues},\"LEVEL_GAME_2\":null"), "LEVEL_GAME_2" },
        { "text for an int", WithValues($"{GoodValues},\"LEVEL_GAME_2\":{{\"int\":\"6\"}}"), "LEVEL_GAME_2" },
        { "unknown tag", WithValues($"{GoodValues},\"LEVEL_GAME_2\":{{\"long\":6}}"), "LEVEL_GAME_2" },
        { "float out of range", WithValues($"{GoodValues},\"volume\":{{\"float\":1e300}}"), "volume" },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void The_file_stays_byte_for_byte_and_play_goes_on_from_what_could_be_read(string form, string file, string? badEntry)
    {
        var bytes = Encoding.UTF8.GetBytes(file);
        File.WriteAllBytes(StorePath, bytes);

        var store = new FilePreferenceStore(_folder.Path, _log);

        Assert.Equal(68000, store.GetInt("coins"));
        Assert.Equal(22, store.GetInt("level"));
        Assert.Equal("Ann", store.GetString("name"));
        if (badEntry is not null)
        {
            Assert.False(store.HasKey(badEntry), $"{form}: the bad entry was read");
            // The bad entry counts as absent, so the caller's default of 7 comes back, whatever
            // type the entry was meant to have.
            Assert.Equal(7, store.GetInt(badEntry, 7));
            Assert.Single(_logLines.Lines, line => line.Contains($"'{badEntry}'", StringComparison.Ordinal) && line.Contains("its default"));
        }

        Assert.False(store.IsPersisting);
        Assert.NotNull(store.SavingOffNotice);
        Assert.Single(_logLines.Lines, line => line.Contains("kept as it is", StringComparison.Ordinal));

        // A run that plays and wins changes plenty; none of it reaches the disk, the backup included.
        for (var win = 1; win <= 5; win++)
        {
            // Memory has to follow the changes although the file does not: the fifth win sets
            // 68000 + 5 * 100 = 68500, the value read at the end.
            store.SetInt("coins", 68000 + (win * 100));
            store.SetInt("level", 22 + win);
            store.SetInt("LEVEL_GAME_2", win);
        }

        // Ending a batch and deleting a key are further ways to change the store, and neither may
        // write the file.
        using (PreferenceBatch.Begin(store))
        {
            store.SetString("name", "Bea");
        }

        store.DeleteKey("name");
        Assert.Equal(bytes, File.ReadAllBytes(StorePath));
        // Listing the whole folder also rules out a backup, a temporary file or a renamed copy of
        // the store.
        Assert.Equal([FilePreferenceStore.FileName], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(68500, store.GetInt("coins"));
    }

    [Fact]
    public void The_note_for_a_newer_version_says_so()
    {
        File.WriteAllText(StorePath, $"{{\"version\":3,\"values\":{{{GoodValues}}}}}");
        var store = new FilePreferenceStore(_folder.Path, _log);
        Assert.Equal("Progress from a newer version is kept; this version will not save", store.SavingOffNotice);
        Assert.Contains(_logLines.Lines, line => line.Contains("written by a newer version (3)", StringComparison.Ordinal));
    }

    /// <summary>
    /// The backup has a valid hash but a null entry, and the store is cut off in the middle of its
    /// JSON. A main store with such an entry would be kept in place with saving off; here both
    /// files are renamed, hence two corrupt names, and the run starts empty with saving on.
    /// </summary>
    [Fact]
    public void A_backup_this_build_cannot_fully_read_is_set_aside_not_restored()
    {
        File.WriteAllText(_folder.File(FilePreferenceStore.BackupFileName), WithValues($"{GoodValues},\"x\":null"));
        File.WriteAllText(StorePath, "{\"version\":1,");

        var store = new FilePreferenceStore(_folder.Path, _log);

        Assert.False(store.HasKey("coins"));
        Assert.True(store.IsPersisting);
        Assert.Null(store.SavingOffNotice);
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void A_store_that_loads_cleanly_has_no_note()
    {
        // The first store creates the file, so the second one has a valid save to load.
        new FilePreferenceStore(_folder.Path, Log.Null).SetInt("level", 3);
        var store = new FilePreferenceStore(_folder.Path, _log);
        Assert.True(store.IsPersisting);
        Assert.Null(store.SavingOffNotice);
        Assert.Empty(_logLines.Lines);
    }

    private string StorePath => _folder.File(FilePreferenceStore.FileName);

    private static string WithValues(string values)
    {
        // The hash covers the exact text of the values object, braces included, so the same string
        // must be hashed and embedded; a single added space would break the match.
        var body = "{" + values + "}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
        return $"{{\"version\":1,\"sha256\":\"{hash}\",\"values\":{body}}}";
    }
}
