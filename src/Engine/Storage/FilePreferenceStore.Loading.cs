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
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.ProbeWritable(StorePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ReportSaveFailure(e);
        }

        var store = Load(StorePath, out var content);
        if (store == LoadOutcome.Loaded)
        {
            KeepBackup(content);
            return;
        }

        var backup = Load(BackupPath, out _);
        if (backup == LoadOutcome.Loaded)
        {
            _log.Warning($"Preferences restored from the backup '{BackupPath}'");
            if (store != LoadOutcome.Unreadable)
            {
                Save();
            }
        }
        else if (store == LoadOutcome.Damaged || backup == LoadOutcome.Damaged)
        {
            _log.Info("Preferences start from defaults");
        }
    }

    private LoadOutcome Load(string path, out byte[] content)
    {
        content = Array.Empty<byte>();
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return LoadOutcome.Missing;
            }

            if (info.Length > MaxFileBytes)
            {
                SetAside(path, $"{info.Length} bytes, too large");
                return LoadOutcome.Damaged;
            }

            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"Preference file '{path}' cannot be read ({e.Message})");
            return LoadOutcome.Unreadable;
        }

        if (!PreferenceFile.TryParse(content, out var values, out var problem))
        {
            SetAside(path, problem);
            return LoadOutcome.Damaged;
        }

        _table.ReplaceAll(values);
        return LoadOutcome.Loaded;
    }

    private void KeepBackup(byte[] content)
    {
        try
        {
            if (File.Exists(BackupPath) && File.ReadAllBytes(BackupPath).AsSpan().SequenceEqual(content))
            {
                return;
            }

            AtomicFile.Write(BackupPath, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure(e);
        }
    }

    /// <summary>Moves a damaged file to a new timestamped name, so nothing the player had is destroyed.</summary>
    private void SetAside(string path, string problem)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.corrupt-{stamp}";
        var target = baseName;
        for (var counter = 1; File.Exists(target); counter++)
        {
            target = $"{baseName}-{counter}";
        }

        try
        {
            File.Move(path, target, overwrite: false);
            _log.Warning($"Preference file '{path}' is damaged ({problem}); kept aside as '{Path.GetFileName(target)}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preference file '{path}' is damaged ({problem}) and cannot be moved aside ({e.Message})");
        }
    }
}
