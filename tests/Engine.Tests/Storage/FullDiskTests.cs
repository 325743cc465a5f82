/*
 * Fills a 64 KB tmpfs mount to make the preference store's writes fail, then frees the space and
 * checks that saving resumes. Each test saves values while there is room, calls FillUp, works with
 * a store on the full disk, and deletes the filler file before the next change. A memory sink
 * counts the log lines of the store under test; stores opened just to prepare or check the disk
 * get Log.Null, so they cannot disturb those counts.
 */
using Engine.Logging;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public sealed class FullDiskTests
{
    [FactRequiringRoot]
    public void A_full_disk_leaves_the_old_store_intact_and_the_store_runs_on_in_memory()
    {
        using var disk = TmpfsMount.Create(kilobytes: 64);
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var storePath = Path.Combine(disk.Path, FilePreferenceStore.FileName);
        var store = new FilePreferenceStore(disk.Path, log);
        store.SetInt("level", 1);
        store.SetString("name", "Ann");
        var before = File.ReadAllBytes(storePath);

        var filler = disk.FillUp();
        store.SetInt("level", 2);
        store.SetString("name", new string('x', 6000));
        store.SetInt("level", 3);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(6000, store.GetString("name").Length);
        Assert.False(store.IsPersisting);
        Assert.Equal(before, File.ReadAllBytes(storePath));
        Assert.False(File.Exists(storePath + ".tmp"), "a failed write must not leave its temporary file");
        // Three changes went unsaved, yet one warning is expected, so later failures in the same
        // outage must stay silent.
        Assert.Equal(1, lines.Count("[WARN]"));
        Assert.Contains("kept in memory only", lines.Lines[0]);
        // A fresh store reads the disk and finds 1, while the running store answers 3 from memory.
        Assert.Equal(1, new FilePreferenceStore(disk.Path, Log.Null).GetInt("level"));

        // Space comes back: the next change saves everything held in memory.
        File.Delete(filler);
        store.SetInt("level", 4);

        Assert.True(store.IsPersisting);
        Assert.Equal(1, lines.Count("saved to '" + storePath + "' again"));
        var reopened = new FilePreferenceStore(disk.Path, Log.Null);
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.Equal(new string('x', 6000), reopened.GetString("name"));
    }

    [FactRequiringRoot]
    public void A_backup_that_failed_at_start_is_written_at_the_next_save()
    {
        using var disk = TmpfsMount.Create(kilobytes: 64);
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        new FilePreferenceStore(disk.Path, Log.Null).SetInt("level", 3);
        // Taken before the second store opens, so the backup can be compared with what that store
        // loaded.
        var loaded = File.ReadAllBytes(Path.Combine(disk.Path, FilePreferenceStore.FileName));
        var backupPath = Path.Combine(disk.Path, FilePreferenceStore.BackupFileName);

        var filler = disk.FillUp();
        var store = new FilePreferenceStore(disk.Path, log);
        Assert.False(File.Exists(backupPath));
        Assert.Equal(1, lines.Count("backup"));

        File.Delete(filler);
        store.SetInt("level", 4);

        // The backup must hold the loaded bytes with level 3, not the 4 being saved, and the later
        // save of 5 must leave it alone.
        Assert.Equal(loaded, File.ReadAllBytes(backupPath));
        Assert.Equal(1, lines.Count("is written again"));
        store.SetInt("level", 5);
        Assert.Equal(loaded, File.ReadAllBytes(backupPath));
    }
}
