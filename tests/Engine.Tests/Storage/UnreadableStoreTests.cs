/*
 * Checks how the preference store and RegularFile.TryRead deal with paths that cannot be read as
 * plain files. The store tests first build a store and, where needed, a backup through real
 * FilePreferenceStore instances, then replace or lock one of them and open the store again.
 * Opening a store that loads cleanly writes the backup, so the number and order of openings decide
 * which values each file holds. Calls that might block run inside NamedPipe.Finishes, and the last
 * tests check the size cap of the reader by itself.
 */
using System.Runtime.Versioning;
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

/// <summary>Stores that exist but cannot be read, and special files where the store or its backup should be.</summary>
public sealed class UnreadableStoreTests : IDisposable
{
    // Reading it fails with an I/O error even for root, and putting the real file back makes the store readable again.
    private const string IoErrorFile = "/proc/self/mem";
    /// <summary>
    /// Generous on purpose: a call that works returns long before this, so reaching the limit means
    /// it blocked.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _logLines = new();
    private readonly Log _log = new();

    public UnreadableStoreTests()
    {
        _log.AddSink(_logLines);
    }

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(FilePreferenceStore.FileName);

    private string BackupPath => _folder.File(FilePreferenceStore.BackupFileName);

    /// <summary>
    /// The store and its backup are given different values so the result shows which was used. The
    /// first writer saves 10000 and 3, reopening copies those into the backup, and the later 68000
    /// and 22 go to the store alone. With the store unreadable, coins must read 10000 from the
    /// backup, or 0 when there is none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreadable_store_is_played_from_the_backup_or_defaults_and_nothing_is_written_over_it(bool withBackup)
    {
        var writer = new FilePreferenceStore(_folder.Path, Log.Null);
        writer.SetInt("coins", 10000);
        writer.SetInt("days", 3);
        if (withBackup)
        {
            writer = new FilePreferenceStore(_folder.Path, Log.Null);
        }
        else
        {
            // Makes sure the case without a backup has none; File.Delete does nothing if the file
            // is absent.
            File.Delete(BackupPath);
        }

        writer.SetInt("coins", 68000);
        writer.SetInt("days", 22);
        // Kept so that the real store can be put back at the end, as if the read error had passed.
        var held = File.ReadAllBytes(StorePath);
        var backupBefore = withBackup ? File.ReadAllBytes(BackupPath) : null;
        File.Delete(StorePath);
        File.CreateSymbolicLink(StorePath, IoErrorFile);

        // A run that changes things, then a second start: the one that used to copy a fresh store over the backup.
        var store = new FilePreferenceStore(_folder.Path, _log);
        Assert.Equal(withBackup ? 10000 : 0, store.GetInt("coins"));
        Assert.Equal(withBackup ? 3 : 0, store.GetInt("days"));
        Assert.False(store.IsPersisting);
        // These changes live in memory: this store reads 11000 back, while the disk must stay as
        // it was.
        store.SetInt("coins", 11000);
        store.SetString("name", "Ann");
        Assert.Equal(11000, store.GetInt("coins"));
        _ = new FilePreferenceStore(_folder.Path, _log);

        // A save that renamed a new file onto this path would have replaced the link, so an
        // unchanged target shows that nothing was written there.
        Assert.Equal(IoErrorFile, new FileInfo(StorePath).LinkTarget);
        // Without a backup both sides are null here, and the next check makes sure none was
        // created.
        Assert.Equal(backupBefore, withBackup ? File.ReadAllBytes(BackupPath) : null);
        Assert.Equal(withBackup, File.Exists(BackupPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
        // Two openings give one line each. The total is also two, so the unsaved changes in
        // between must not log anything.
        Assert.Equal(2, _logLines.Count("cannot be read"));
        Assert.Equal(2, _logLines.Lines.Count);
        Assert.Contains(withBackup ? "playing from the backup" : "playing from defaults", _logLines.Lines[0]);

        // Readable again: everything it held is there.
        File.Delete(StorePath);
        File.WriteAllBytes(StorePath, held);
        var again = new FilePreferenceStore(_folder.Path, Log.Null);
        Assert.Equal(68000, again.GetInt("coins"));
        Assert.Equal(22, again.GetInt("days"));
        Assert.True(again.IsPersisting);
    }

    /// <summary>
    /// Repeats the unreadable case with real file permissions, using a probe process that runs as
    /// another user. The store holds 68000 and the backup 10000, so the probe's output tells which
    /// of them it read.
    /// </summary>
    [FactRequiringUserSwitch]
    [SupportedOSPlatform("linux")]
    public void A_store_its_user_may_not_read_is_left_byte_for_byte_and_loads_once_readable()
    {
        var writer = new FilePreferenceStore(_folder.Path, Log.Null);
        writer.SetInt("coins", 10000);
        writer = new FilePreferenceStore(_folder.Path, Log.Null);
        writer.SetInt("coins", 68000);
        // Octal 777 lets the other user create, rename and delete files in the folder. The
        // folder's permissions therefore cannot be what keeps the store in place; the code has to
        // leave it alone by itself.
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)Convert.ToInt32("777", 8));
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        // The file has no permission bits now, so this read needs a user such as root, whom they
        // do not stop.
        var store = File.ReadAllBytes(StorePath);
        var backup = File.ReadAllBytes(BackupPath);

        IReadOnlyList<string> output;
        using (var probe = ProbeProcess.StartAsUser(UserSwitch.Nobody, "PrefsKillProbe", "change", _folder.Path))
        {
            var done = probe.WaitForLine("done", TimeSpan.FromSeconds(30));
            output = probe.KillAndCollect();
            Assert.True(done is not null, string.Join(" | ", output));
        }

        // The value comes from the backup, and saving must be off even though the folder is
        // writable.
        Assert.Contains("coins 10000 persisting False", output);
        Assert.Equal(store, File.ReadAllBytes(StorePath));
        Assert.Equal(backup, File.ReadAllBytes(BackupPath));
        // The full listing rules out temporary and renamed files. In ordinal order
        // prefs.backup.json comes before prefs.json, which fixes the expected sequence.
        Assert.Equal(new[] { BackupPath, StorePath }, Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal));

        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        Assert.Equal(68000, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("coins"));
    }

    /// <summary>
    /// Three kinds, each at the store (true) and at the backup (false), make six cases.
    /// </summary>
    public static TheoryData<string, bool> SpecialFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { "named pipe", "link to /dev/zero", "folder" })
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public void A_special_file_at_the_store_or_backup_is_skipped_and_set_aside_without_blocking(string kind, bool atStore)
    {
        // The second opening copies level 5 into the backup, so either file can be replaced and
        // the other still holds the value.
        var writer = new FilePreferenceStore(_folder.Path, Log.Null);
        writer.SetInt("level", 5);
        _ = new FilePreferenceStore(_folder.Path, Log.Null);
        var special = atStore ? StorePath : BackupPath;
        File.Delete(special);
        MakeSpecial(special, kind);

        FilePreferenceStore? store = null;
        Assert.True(NamedPipe.Finishes(special, () => store = new FilePreferenceStore(_folder.Path, _log), s_patience),
            $"opening the store blocked on the {kind}");

        Assert.Equal(5, store!.GetInt("level"));
        // In contrast to a store with a read error, a special file is moved aside under a
        // .corrupt- name, and saving stays on.
        Assert.True(store.IsPersisting);
        Assert.Equal(1, _logLines.Count("not a regular file"));
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, Path.GetFileName(special) + ".corrupt-*"));
        Assert.True(File.Exists(special) && !Directory.Exists(special), "a regular file took the special file's place");
        store.SetInt("level", 6);
        Assert.Equal(6, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
    }

    /// <summary>
    /// A save writes to the temporary name first, and opening a pipe for writing normally waits for
    /// a reader. The pipe has to be removed before the write, and this happens without a log line.
    /// </summary>
    [Fact]
    public void A_named_pipe_at_the_temporary_name_does_not_block_a_save()
    {
        var store = new FilePreferenceStore(_folder.Path, _log);
        var temp = StorePath + ".tmp";
        NamedPipe.Create(temp);

        Assert.True(NamedPipe.Finishes(temp, () => store.SetInt("level", 3), s_patience), "the save blocked on the pipe");

        Assert.Equal(3, new FilePreferenceStore(_folder.Path, Log.Null).GetInt("level"));
        Assert.False(File.Exists(temp));
        Assert.Empty(_logLines.Lines);
    }

    public static TheoryData<string> Unreadable() => new() { "named pipe", "link to /dev/zero", "folder", "io error" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Regular_file_reads_refuse_special_files_without_blocking(string kind)
    {
        var path = _folder.File("special");
        MakeSpecial(path, kind);
        // Both start with values that the checks below reject, so the test cannot pass unless the
        // call sets them.
        var outcome = FileReadOutcome.Read;
        var problem = "";

        Assert.True(NamedPipe.Finishes(path, () => outcome = RegularFile.TryRead(path, 1024, out _, out problem), s_patience));

        // The link to the file with the read error counts as a regular file that fails, not as a
        // special one.
        Assert.Equal(kind == "io error" ? FileReadOutcome.Unreadable : FileReadOutcome.NotRegular, outcome);
        Assert.NotEqual("", problem);
    }

    /// <summary>
    /// The cap is inclusive: 1024 bytes are read, 1025 are refused.
    /// </summary>
    [Theory]
    [InlineData(0, FileReadOutcome.Read)]
    [InlineData(1024, FileReadOutcome.Read)]
    [InlineData(1025, FileReadOutcome.TooLarge)]
    [InlineData(3 * 1024 * 1024, FileReadOutcome.TooLarge)]
    public void Regular_file_reads_stop_at_the_cap(int size, FileReadOutcome expected)
    {
        var path = _folder.File("file");
        var bytes = new byte[size];
        Random.Shared.NextBytes(bytes);
        File.WriteAllBytes(path, bytes);

        var outcome = RegularFile.TryRead(path, 1024, out var content, out _);

        Assert.Equal(expected, outcome);
        // A file over the cap yields empty content, not its first 1024 bytes. An empty file gives
        // the same content, so callers must go by the outcome.
        Assert.Equal(expected == FileReadOutcome.Read ? bytes : Array.Empty<byte>(), content);
    }

    [Fact]
    public void The_cap_applies_to_what_is_read_not_to_the_reported_length()
    {
        // Files under /proc report a length of 0 whatever they hold.
        Assert.Equal(0, new FileInfo("/proc/self/maps").Length);

        // The same file is too large for 64 bytes and fits in 1 << 24, or 16777216. A check of the
        // reported length of 0 would have let it through both times.
        Assert.Equal(FileReadOutcome.TooLarge, RegularFile.TryRead("/proc/self/maps", 64, out _, out _));
        Assert.Equal(FileReadOutcome.Read, RegularFile.TryRead("/proc/self/maps", 1 << 24, out var whole, out _));
        Assert.NotEmpty(whole);
        Assert.Equal(FileReadOutcome.Missing, RegularFile.TryRead(_folder.File("absent"), 64, out _, out _));
        // A missing parent folder counts as a missing file, not as a read error.
        Assert.Equal(FileReadOutcome.Missing, RegularFile.TryRead(_folder.File("absent/below"), 64, out _, out _));
    }

    /// <summary>
    /// Needs a free path, and throws on an unknown kind so that a mistyped test case cannot pass
    /// unnoticed.
    /// </summary>
    private static void MakeSpecial(string path, string kind)
    {
        switch (kind)
        {
            case "named pipe":
                NamedPipe.Create(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "io error":
                File.CreateSymbolicLink(path, IoErrorFile);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
