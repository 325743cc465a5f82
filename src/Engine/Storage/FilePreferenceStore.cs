using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// The preference store kept in <c>prefs.json</c> in the data folder, rewritten atomically on every change (or once
/// per batch). A damaged store falls back to <c>prefs.backup.json</c> (the last store that loaded cleanly), then to an
/// empty store; damaged files are kept aside. A store that exists but cannot be read is never written over: the run
/// plays from the backup or defaults in memory; so is one of another version or with entries this build cannot read,
/// which plays from what could be read. When the folder cannot be written the store keeps working in memory.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupFileName = "prefs.backup.json";

    private readonly PreferenceTable _table = new();
    private readonly PreferenceFileWriter _writer = new();
    private readonly Log _log;
    private readonly TimeProvider _time;
    private readonly string _tempPath;
    private readonly string? _fullFolder;
    private bool _saveFailing;
    private bool _storeUnreadable;
    private bool _keptAsFound;
    private bool _backupFailing;
    private byte[]? _pendingBackup;
    private int _batchDepth;
    private bool _batchDirty;

    public FilePreferenceStore(string folder, Log log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        Folder = folder;
        StorePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _tempPath = StorePath + AtomicFile.TempSuffix;
        _fullFolder = FullFolderOf(StorePath);
        _log = log;
        _time = time ?? TimeProvider.System;
        Open();
    }

    public string Folder { get; }

    public string StorePath { get; }

    public string BackupPath { get; }

    /// <summary>False while changes cannot be written and live only in memory.</summary>
    public bool IsPersisting => !_saveFailing && !_storeUnreadable && !_keptAsFound;

    /// <summary>A short line for the screen while the store on disk is kept as found and nothing is saved; else null.</summary>
    public string? SavingOffNotice { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Apply(_table.Set(key, PreferenceValue.Of(value)));

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Apply(_table.Set(key, PreferenceValue.Of(value)));

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Apply(_table.Set(key, PreferenceValue.Of(value)));
    }

    public bool HasKey(string key) => _table.HasKey(key);

    public string? GetStoredText(string key) => _table.GetStoredText(key);

    public void DeleteKey(string key) => Apply(_table.Delete(key));

    public void DeleteAll() => Apply(_table.DeleteAll());

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0)
        {
            throw new InvalidOperationException("EndBatch without a BeginBatch");
        }

        if (--_batchDepth > 0 || !_batchDirty)
        {
            return;
        }

        _batchDirty = false;
        Save();
    }

    // An unchanged value needs no write, unless earlier writes failed and this one may get through.
    private void Apply(bool changed)
    {
        if (!changed && !_saveFailing)
        {
            return;
        }

        if (_batchDepth > 0)
        {
            _batchDirty = true;
            return;
        }

        Save();
    }

    private void Save()
    {
        if (_storeUnreadable || _keptAsFound)
        {
            return;
        }

        try
        {
            AtomicFile.Write(StorePath, _tempPath, _fullFolder ?? Folder, _writer.Serialize(_table), _log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure(e);
            return;
        }

        if (_saveFailing)
        {
            _saveFailing = false;
            _log.Info($"Preferences are saved to '{StorePath}' again");
        }

        if (_pendingBackup is not null)
        {
            TryWriteBackup();
        }
    }

    // A path that cannot be resolved cannot be written either; the opening reports that, not the constructor.
    private static string? FullFolderOf(string path)
    {
        try
        {
            return Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    private void ReportSaveFailure(Exception e)
    {
        if (_saveFailing)
        {
            return;
        }

        _saveFailing = true;
        _log.Warning($"Preferences cannot be saved to '{StorePath}' ({e.Message}); changes are kept in memory only");
    }
}
