using System.Globalization;

namespace Engine.Storage;

public sealed partial class FilePreferenceStore
{
    // Far above any real store; a bigger file is damage, not data.
    private const long MaxFileBytes = 8 * 1024 * 1024;

    private enum LoadOutcome
    {
        Loaded,
        Missing,
        Damaged,
        Unreadable,
        NotUnderstood,
        NewerVersion,
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.ProbeWritable(StorePath, _log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ReportSaveFailure(e);
        }

        var store = Load(StorePath, out var content, out var storeProblem);
        if (store == LoadOutcome.Loaded)
        {
            KeepBackup(content);
            return;
        }

        if (store is LoadOutcome.NotUnderstood or LoadOutcome.NewerVersion)
        {
            // Another build may read all of it: keep it exactly as it is and play from what this one could read.
            KeepAsFound(storeProblem, store == LoadOutcome.NewerVersion);
            return;
        }

        var backup = Load(BackupPath, out _, out _);
        if (store == LoadOutcome.Unreadable)
        {
            // Whatever it holds may be more than the backup has: play on in memory and write nothing over it.
            _storeUnreadable = true;
            SavingOffNotice = "Saved progress cannot be read now; it is kept, and this run will not save";
            var source = backup == LoadOutcome.Loaded ? $"playing from the backup '{BackupPath}'" : "playing from defaults";
            _log.Warning($"Preference file '{StorePath}' cannot be read ({storeProblem}); {source}, and nothing is saved over it "
                + "in this run, so it loads again once it can be read");
            return;
        }

        if (backup == LoadOutcome.Loaded)
        {
            _log.Warning($"Preferences restored from the backup '{BackupPath}'");
            Save();
        }
        else if (store == LoadOutcome.Damaged || backup == LoadOutcome.Damaged)
        {
            _log.Info("Preferences start from defaults");
        }
    }

    private LoadOutcome Load(string path, out byte[] content, out string problem)
    {
        switch (RegularFile.TryRead(path, MaxFileBytes, out content, out problem))
        {
            case FileReadOutcome.Missing:
                return LoadOutcome.Missing;
            case FileReadOutcome.Unreadable:
                if (path != StorePath)
                {
                    _log.Warning($"Preference file '{path}' cannot be read ({problem})");
                }

                return LoadOutcome.Unreadable;
            case FileReadOutcome.NotRegular:
                // Renaming reads nothing, so even a pipe or a link to a device can be moved out of the way.
                SetAside(path, $"is {problem}");
                return LoadOutcome.Damaged;
            case FileReadOutcome.TooLarge:
                SetAside(path, $"is damaged ({problem})");
                return LoadOutcome.Damaged;
        }

        var entryProblems = new List<string>();
        var form = PreferenceFile.Read(content, out var values, out problem, entryProblems);
        if (form == PreferenceFileForm.Damaged)
        {
            SetAside(path, $"is damaged ({problem})");
            return LoadOutcome.Damaged;
        }

        if (form != PreferenceFileForm.Understood && path != StorePath)
        {
            // A backup is only ever written by this build; one it cannot read fully is no backup.
            SetAside(path, $"is not fully understood ({problem})");
            return LoadOutcome.Damaged;
        }

        _table.ReplaceAll(values);
        foreach (var entry in entryProblems)
        {
            _log.Warning($"Preference {entry}; it starts from its default");
        }

        return form switch
        {
            PreferenceFileForm.Understood => LoadOutcome.Loaded,
            PreferenceFileForm.NewerVersion => LoadOutcome.NewerVersion,
            _ => LoadOutcome.NotUnderstood,
        };
    }

    private void KeepAsFound(string problem, bool newer)
    {
        _keptAsFound = true;
        SavingOffNotice = newer
            ? "Progress from a newer version is kept; this version will not save"
            : "Progress this version cannot fully read is kept; this version will not save";
        _log.Warning($"Preference file '{StorePath}' is {problem}; it is kept as it is, and this run plays from what could be "
            + "read and saves nothing");
    }

    /// <summary>
    /// Takes the exact bytes that parsed, not a fresh serialization, so an unchanged backup is
    /// recognised by plain comparison and not rewritten. A missing backup, or one with other bytes,
    /// matches no case and goes on to be replaced.
    /// </summary>
    private void KeepBackup(byte[] content)
    {
        switch (RegularFile.TryRead(BackupPath, MaxFileBytes, out var backup, out var problem))
        {
            case FileReadOutcome.Read when backup.AsSpan().SequenceEqual(content):
                return;
            case FileReadOutcome.Unreadable:
                _log.Warning($"Preference backup '{BackupPath}' cannot be read ({problem}); it is left as it is");
                return;
            case FileReadOutcome.NotRegular:
                SetAside(BackupPath, $"is {problem}");
                break;
        }

        // With the folder already known to be unwritable, the first save that gets through writes it.
        _pendingBackup = content;
        if (!_saveFailing)
        {
            TryWriteBackup();
        }
    }

    /// <summary>Writes the copy that loaded cleanly; after a failure it is tried again after each save.</summary>
    private void TryWriteBackup()
    {
        try
        {
            AtomicFile.Write(BackupPath, _pendingBackup!, _log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailing)
            {
                _backupFailing = true;
                _log.Warning($"Preference backup '{BackupPath}' cannot be written ({e.Message}); trying again at the next save");
            }

            return;
        }

        _pendingBackup = null;
        if (_backupFailing)
        {
            _backupFailing = false;
            _log.Info($"Preference backup '{BackupPath}' is written again");
        }
    }

    /// <summary>Moves a damaged or special file to a new timestamped name, so nothing the player had is destroyed.</summary>
    private void SetAside(string path, string what)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = AsideName.Free($"{path}.corrupt-{stamp}");

        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target, overwrite: false);
            }

            _log.Warning($"Preference file '{path}' {what}; kept aside as '{Path.GetFileName(target)}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preference file '{path}' {what} and cannot be moved aside ({e.Message})");
        }
    }
}
