using Engine;
using Game.Core;

/// <summary>Shows the app-open advert: on the first scene load after start-up, and when the application returns from
/// the background once the first loading phase is over.</summary>
public sealed class AppOpenAdManager : Behaviour, IAdvertListener
{
    /// <summary>The app-open presenter of the run.</summary>
    public static AppOpenAdManager? Instance;

    static AppOpenAdManager() => GameStatics.OnReset(static () => Instance = null);

    /// <summary>Shortest game-time gap between two app-open adverts shown on return from the background.</summary>
    internal float _resumeInterval = 30f;
    internal float _retrySeconds = 5f;

    private IAdvertNetwork? _network;
    private Action? _done;
    private double _lastShown = double.NegativeInfinity;

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        World.Scenes.MakePersistent(SceneObject);
        _network = World.Services.Get<IAdvertNetwork>();
        if (_network is null) return;
        _network.AddListener(this);
        _network.Load(AdFormat.AppOpen);
    }

    protected override void OnDestroy() => _network?.RemoveListener(this);

    /// <summary>Shows the app-open advert when one is loaded and the remote switch allows; <paramref name="actionDone"/>
    /// runs exactly once, after the advert closes or at once when none is shown.</summary>
    public void ShowAdIfAvailable(Action actionDone)
    {
        var remote = RemoteConfigControl.instance;
        if (remote is not null && remote.appOpenAds == 0)
        {
            remote.isStart = false;
            actionDone();
            return;
        }
        if (_network is null || _done is not null || _network.IsShowing || !_network.IsLoaded(AdFormat.AppOpen))
        {
            if (remote is not null) remote.isStart = false;
            _network?.Load(AdFormat.AppOpen);
            actionDone();
            return;
        }
        _done = actionDone;
        _lastShown = Time.TimeAsDouble;
        _network.Show(AdFormat.AppOpen, "app_open");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        var remote = RemoteConfigControl.instance;
        if (remote is null || remote.isStart || remote.appOpenAds == 0) return;
        if (Time.TimeAsDouble - _lastShown < _resumeInterval) return;
        if (_network is null || _network.IsShowing || !_network.IsLoaded(AdFormat.AppOpen)) return;
        ShowAdIfAvailable(static () => { });
    }

    public void OnAdLoaded(AdFormat format)
    {
    }

    public void OnAdLoadFailed(AdFormat format, string error)
    {
        if (format == AdFormat.AppOpen) InvokeLater(() => _network?.Load(AdFormat.AppOpen), _retrySeconds);
    }

    public void OnAdDisplayed(AdFormat format)
    {
    }

    public void OnAdShowFailed(AdFormat format, string error)
    {
        if (format == AdFormat.AppOpen) Finish();
    }

    public void OnAdClicked(AdFormat format)
    {
    }

    public void OnAdRewarded(AdFormat format)
    {
    }

    public void OnAdClosed(AdFormat format)
    {
        if (format == AdFormat.AppOpen) Finish();
    }

    private void Finish()
    {
        var done = _done;
        _done = null;
        _network?.Load(AdFormat.AppOpen);
        done?.Invoke();
    }
}
