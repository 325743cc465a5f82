using System.Globalization;
using Engine;
using Engine.Storage;
using Game.Core;

/// <summary>Holds the two remote tuning values of the app-open advert, caches the last fetched ones and fetches
/// fresh ones once the services platform is ready; also the start flag the advert layer reads.</summary>
public sealed class RemoteConfigControl : Behaviour
{
    private const string KeyAppOpenAds = PrefKey.AppOpenAds;
    private const string KeyTimeLoadStartapp = PrefKey.TimeLoadStartapp;

    /// <summary>The longest start-up wait a player is asked to sit through, whatever the remote file or the cache says.</summary>
    public const int MaxTimeLoadStartapp = 10;

    /// <summary>The last remote settings holder created.</summary>
    public static RemoteConfigControl? instance;

    static RemoteConfigControl() => GameStatics.OnReset(static () => instance = null);

    /// <summary>Runs after every fetch completion, whatever its outcome.</summary>
    public Action? OnFetchDone;
    public bool isDataFetched;
    /// <summary>0: app-open adverts are never shown.</summary>
    public int appOpenAds = 1;
    /// <summary>Seconds the first scene load waits before the app-open advert; negative means 6.</summary>
    public int time_load_startapp = 6;
    /// <summary>True during the first loading phase: no app-open advert on return from the background.</summary>
    public bool isStart = true;
    public bool isServiceInitialized;

    protected override void OnCreate() => instance = this;

    public void InitializeRemoteConfig()
    {
        LoadData();
        var service = Service;
        if (service is null) return;
        service.SetDefaults(new Dictionary<string, double>
        {
            [KeyAppOpenAds] = appOpenAds,
            [KeyTimeLoadStartapp] = time_load_startapp,
        });
        Log.Info("RemoteConfig configured and ready!");
        isServiceInitialized = true;
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        var service = Service;
        if (service is null) return;
        Log.Info("Fetching data...");
        service.FetchAsync(TimeSpan.Zero).ContinueWith(FetchComplete);
    }

    public void FetchComplete(ServiceTask task)
    {
        if (IsDestroyed) return;
        if (task.IsCanceled) Log.Info("Fetch canceled.");
        else if (task.IsFaulted) Log.Info("Fetch encountered an error.");
        else if (task.IsCompleted) Log.Info("Fetch completed successfully!");

        var service = Service;
        if (service is not null)
        {
            switch (service.LastFetchStatus)
            {
                case RemoteFetchStatus.Success:
                    service.ActivateAsync();
                    Log.Info($"Remote data loaded and ready (last fetch time {service.FetchTime.ToString(CultureInfo.InvariantCulture)}).");
                    RefrectProperties();
                    break;
                case RemoteFetchStatus.Failure when service.LastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                    Log.Info("Fetch throttled until " + service.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                    break;
                case RemoteFetchStatus.Failure when service.LastFetchFailureReason == RemoteFetchFailureReason.Error:
                    Log.Info("Fetch failed for unknown reason");
                    break;
                case RemoteFetchStatus.Pending:
                    Log.Info("Latest Fetch call still pending.");
                    break;
            }
        }
        OnFetchDone?.Invoke();
    }

    public void RefrectProperties()
    {
        var service = Service;
        if (service is null) return;
        appOpenAds = Truncate(KeyAppOpenAds, service.GetDouble(KeyAppOpenAds), appOpenAds);
        time_load_startapp = Bounded(Truncate(KeyTimeLoadStartapp, service.GetDouble(KeyTimeLoadStartapp), time_load_startapp));
        SaveData();
        isDataFetched = true;
    }

    public void LoadData()
    {
        appOpenAds = World.Preferences.GetInt(KeyAppOpenAds, 1);
        time_load_startapp = Bounded(World.Preferences.GetInt(KeyTimeLoadStartapp, 6));
    }

    public void SaveData()
    {
        using var batch = PreferenceBatch.Begin(World.Preferences);
        World.Preferences.SetInt(KeyAppOpenAds, appOpenAds);
        World.Preferences.SetInt(KeyTimeLoadStartapp, time_load_startapp);
    }

    /// <summary>Negative values stay (the loader reads them as 6); a wait beyond the bound is cut to it, and said so.</summary>
    private int Bounded(int seconds)
    {
        if (seconds <= MaxTimeLoadStartapp) return seconds;
        Log.Warning($"Remote setting '{KeyTimeLoadStartapp}' = {seconds.ToString(CultureInfo.InvariantCulture)} s is longer than a player would wait; the start-up wait is cut to {MaxTimeLoadStartapp.ToString(CultureInfo.InvariantCulture)} s");
        return MaxTimeLoadStartapp;
    }

    private IRemoteSettingsService? Service
    {
        get
        {
            var service = World.Services.Get<IRemoteSettingsService>();
            if (service is null) Log.Error("No remote settings service is registered; remote values stay as they are");
            return service;
        }
    }

    /// <summary>Toward zero (7.9 → 7, -0.5 → 0). A value with no whole-number form (NaN, infinite, beyond the integer
    /// range) keeps the one in force: clamping it would switch adverts off or hold the first load for decades.</summary>
    private int Truncate(string key, double value, int inForce)
    {
        double whole = Math.Truncate(value);
        if (double.IsFinite(whole) && whole >= int.MinValue && whole <= int.MaxValue) return (int)whole;
        Log.Warning($"Remote setting '{key}' = {value.ToString(CultureInfo.InvariantCulture)} is not a usable whole number; keeping {inForce.ToString(CultureInfo.InvariantCulture)}");
        return inForce;
    }
}
