/*
 * Checks what FilePreferenceStore keeps on disk across restarts, and when it makes or uses its
 * backup. A restart is played by building a second store on the same folder, because the
 * constructor does the loading. xUnit creates a new instance of this class for each case, so each
 * one starts with its own folder and an empty log. Stores built with Log.Null are helpers whose
 * messages must not enter the counts.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();

    public FilePreferenceStoreTests()
    {
        _log.AddSink(_logLines);
    }

    /// <summary>
    /// The cases travel as bit patterns because float equality is too loose here: -0f equals 0f,
    /// though their bits differ.
    /// </summary>
    public static TheoryData<int> FloatBits()
    {
        var data = new TheoryData<int>();
        foreach (var value in new[]
                 {
                     0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1.17549421E-38f, 16777216f,
                     123456.789f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
                 })
        {
            data.Add(BitConverter.SingleToInt32Bits(value));
        }

        return data;
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(FloatBits))]
    public void Floats_survive_a_restart_bit_for_bit(int bits)
    {
        var value = BitConverter.Int32BitsToSingle(bits);
        new FilePreferenceStore(_folder.Path, _log).SetFloat("f", value);

        var reopened = new FilePreferenceStore(_folder.Path, _log);

        // The fallback 42 is not among the cases, so a value that was lost cannot pass for one
        // that was stored.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Integer_extremes_survive_a_restart(int value)
    {
        new FilePreferenceStore(_folder.Path, _log).SetInt("i", value);

        Assert.Equal(value, new FilePreferenceStore(_folder.Path, _log).GetInt("i", 42));
    }

    [Fact]
    public void Every_change_is_on_disk_before_the_setter_returns()
    {
        var store = new FilePreferenceStore(_folder.Path, _log);
        // Several rounds on one store show that each change replaces the file, not just the first.
        for (var value = 1; value <= 5; value++)
        {
            store.SetInt("level", value);

            // A second store reading the folder now sees exactly what was set.
            Assert.Equal(value, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
        }

        // The backup is there because the second stores loaded the file cleanly. An exact list
        // also rules out leftover temporary or aside files.
        Assert.Equal(new[] { FilePreferenceStore.BackupFileName, FilePreferenceStore.FileName }, FileNames());
        Assert.Empty(_logLines.Lines);
    }

    [Fact]
    public void A_clean_load_keeps_a_backup_that_later_changes_leave_alone()
    {
        new FilePreferenceStore(_folder.Path, _log).SetInt("level", 1);
        // The first store found no file to load, and saving alone does not make a backup.
        Assert.False(File.Exists(_folder.File(FilePreferenceStore.BackupFileName)), "nothing loaded yet, so no backup");

        var store = new FilePreferenceStore(_folder.Path, _log);
        var loaded = File.ReadAllBytes(_folder.File(FilePreferenceStore.FileName));
        Assert.Equal(loaded, File.ReadAllBytes(_folder.File(FilePreferenceStore.BackupFileName)));

        store.SetInt("level", 2);

        // The backup stays at the state that was last loaded, level 1, while the store file moves
        // on to 2.
        Assert.Equal(loaded, File.ReadAllBytes(_folder.File(FilePreferenceStore.BackupFileName)));
        Assert.NotEqual(loaded, File.ReadAllBytes(_folder.File(FilePreferenceStore.FileName)));
    }

    [Fact]
    public void A_missing_store_is_restored_from_the_backup()
    {
        new FilePreferenceStore(_folder.Path, _log).SetInt("level", 4);
        // This load makes the backup; without it, deleting the store below would leave nothing to
        // restore from.
        _ = new FilePreferenceStore(_folder.Path, _log);
        File.Delete(_folder.File(FilePreferenceStore.FileName));

        var store = new FilePreferenceStore(_folder.Path, _log);

        Assert.Equal(4, store.GetInt("level"));
        Assert.True(File.Exists(_folder.File(FilePreferenceStore.FileName)), "the store is written back from the backup");
        Assert.Equal(1, _logLines.Count("restored from the backup"));
    }

    [Fact]
    public void The_store_file_is_json_with_typed_entries()
    {
        var store = new FilePreferenceStore(_folder.Path, _log);
        store.SetInt("level", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");

        var text = File.ReadAllText(_folder.File(FilePreferenceStore.FileName));

        // The checksum depends on the content, so only its shape is matched: SHA-256 is 32 bytes,
        // written as 64 lowercase hex digits.
        Assert.Matches("^\\{\"version\":1,\"sha256\":\"[0-9a-f]{64}\",\"values\":", text);
        // The entries were set as level, volume, name but are written sorted by key. Each value is
        // wrapped in its type, which keeps an int apart from a float.
        Assert.EndsWith("\"values\":{\"level\":{\"int\":3},\"name\":{\"string\":\"Ann\"},\"volume\":{\"float\":0.5}}}", text);
    }

    [Fact]
    public void An_unwritable_folder_gives_one_warning_and_the_store_runs_in_memory()
    {
        // A regular file in the middle of the path makes creating the folder fail for any user,
        // whereas permissions would not stop root.
        File.WriteAllText(_folder.File("plain-file"), "a file where the data folder should be");
        var folder = Path.Combine(_folder.File("plain-file"), "data");

        var store = new FilePreferenceStore(folder, _log);
        for (var value = 1; value <= 10; value++)
        {
            store.SetInt("level", value);
        }

        Assert.Equal(10, store.GetInt("level"));
        Assert.False(store.IsPersisting);
        // Ten changes follow the failed start, yet the warning may appear only once.
        Assert.Equal(1, _logLines.Count("[WARN]"));
        Assert.Contains("kept in memory only", _logLines.Lines[0]);
    }

    [Fact]
    public void A_store_saved_with_a_byte_order_mark_loads_as_it_is()
    {
        new FilePreferenceStore(_folder.Path, Log.Null).SetInt("level", 12);
        var path = _folder.File(FilePreferenceStore.FileName);
        // Puts the three bytes of the UTF-8 byte order mark in front of otherwise untouched
        // content, as some text editors do on saving.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);

        var store = new FilePreferenceStore(_folder.Path, _log);

        Assert.Equal(12, store.GetInt("level"));
        Assert.Empty(_logLines.Lines);
        // No aside file appears, so the mark was not taken for damage.
        Assert.Equal(new[] { FilePreferenceStore.BackupFileName, FilePreferenceStore.FileName }, FileNames());
    }

    [Theory]
    [InlineData(FilePreferenceStore.FileName)]
    [InlineData(FilePreferenceStore.BackupFileName)]
    public void A_folder_left_at_a_temporary_name_is_moved_aside_and_saving_goes_on(string file)
    {
        // Leaves a store file but no backup yet. Opening it below therefore writes the backup, and
        // SetInt writes the store, so each case blocks one of the two writes.
        new FilePreferenceStore(_folder.Path, Log.Null).SetInt("level", 3);
        var leftover = _folder.File(file + ".tmp");
        Directory.CreateDirectory(leftover);
        File.WriteAllText(Path.Combine(leftover, "inside"), "someone's");

        var store = new FilePreferenceStore(_folder.Path, _log);
        store.SetInt("level", 4);

        Assert.True(store.IsPersisting);
        Assert.Equal(4, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
        Assert.True(File.Exists(_folder.File(FilePreferenceStore.BackupFileName)));
        // The folder is renamed with its contents intact, not emptied or deleted.
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(leftover + ".stale", "inside")));
        Assert.Single(_logLines.Lines);
        Assert.Contains("moved aside", _logLines.Lines[0]);

        // Nothing is left that a later run would trip over.
        _logLines.Clear();
        // This run loads, refreshes the backup and saves again, so it passes both temporary names
        // once more.
        new FilePreferenceStore(_folder.Path, _log).SetInt("level", 5);
        Assert.Empty(_logLines.Lines);
    }

    /// <summary>
    /// Lists files only, so subfolders do not show. GetFiles promises no order, hence the sort; it
    /// is ordinal, so the result does not depend on the culture and the backup comes before the
    /// store.
    /// </summary>
    private string[] FileNames()
    {
        var names = Directory.GetFiles(_folder.Path);
        for (var index = 0; index < names.Length; index++)
        {
            names[index] = Path.GetFileName(names[index]);
        }

        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
