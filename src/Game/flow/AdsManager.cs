/*
 * Runs reward adverts and interstitials over the registered advert network, whose listener
 * callbacks carry each advert from loading to closing. The first instance registers itself,
 * persists across scene loads and starts the loads; a later copy destroys its object. A show call
 * stores the caller's action and returns, and the close or show-failure callback later runs or
 * drops that action. A reward action needs the reward event before the close, while an
 * interstitial's action runs even if nothing could be shown. After a close or a failed show the
 * next advert of that format is requested, and a failed load of either is retried after a delay.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Game.UI;

/// <summary>The game's door to the advert network: reward adverts and interstitials, kept loaded in the background,
/// with a minimum interval between interstitials, and every advert event reported to analytics.</summary>
public sealed class AdsManager : Behaviour, IAdvertListener
{
    public const string NotReadyMessage = "Ads not ready yet!";
    public const string OfflineMessage = "No internet connection!";

    /// <summary>The advert manager of the run.</summary>
    public static AdsManager? instance;

    static AdsManager() => GameStatics.OnReset(static () => instance = null);

    /// <summary>Set until the result scene is left after red light, green light was first won.</summary>
    public bool isFirstLoadResult = true;

    /// <summary>Shortest game-time gap between two interstitials, in seconds.</summary>
    internal float _interstitialInterval = 30f;
    /// <summary>Wait before loading again after a failed load, in seconds.</summary>
    internal float _retrySeconds = 5f;

    private IAdvertNetwork? _network;
    private Action? _rewardDone;
    private bool _rewardEarned;
    private string _rewardPlacement = "";
    private Action? _interstitialDone;
    private string _interstitialPlacement = "";
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first interstitial of a run always
    /// passes the interval check.
    /// </summary>
    private double _lastInterstitialClosed = double.NegativeInfinity;
    private double _interstitialLoadStarted;

    protected override void OnCreate()
    {
        // A surplus copy returns before it fetches the network, so its own OnDestroy has no
        // listener to remove.
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        World.Scenes.MakePersistent(SceneObject);
        // Looked up only here: a network registered later is not picked up, and the show methods
        // then take their not-ready branch.
        _network = World.Services.Get<IAdvertNetwork>();
        if (_network is null)
        {
            Log.Warning("No advert network is registered; adverts are never ready");
            return;
        }
        // Listening starts before the first loads, so that even a result reported at once reaches
        // the callbacks.
        _network.AddListener(this);
        LoadReward();
        LoadInterstitial();
        _network.Load(AdFormat.Banner);
    }

    protected override void OnDestroy() => _network?.RemoveListener(this);

    /// <summary>Shows a reward advert; <paramref name="actionDone"/> runs once, only when it was watched to the end.</summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        _rewardPlacement = position;
        // On this branch the action is neither stored nor run; the player gets a message and a new
        // load is requested.
        if (_network is null || _network.IsShowing || !_network.IsLoaded(AdFormat.Rewarded))
        {
            bool online = IsOnline;
            LogAds("reward_ad", online ? "RewardedVideoAdNotReady_InternetReady" : "RewardedVideoAdNotReady_InternetNotReady");
            LogAds("reward_ad", "RewardedVideoAdNotReady");
            MessageToast.Show(World, NotReadyMessage);
            if (!online) MessageToast.Show(World, OfflineMessage);
            LoadReward();
            return;
        }
        _rewardDone = actionDone;
        _rewardEarned = false;
        _network.Show(AdFormat.Rewarded, position);
    }

    /// <summary>Shows an interstitial when one is ready and the interval allows; <paramref name="actionDone"/> runs exactly
    /// once when it is over, also when none is shown.</summary>
    public void ShowAdUnit(Action actionDone, string position, bool ignore_ads_interval)
    {
        _interstitialPlacement = position;
        // With the interval at 30 and the last close at 100 s, a request at 129 s runs its action
        // at once, while one at 130 s goes on to the readiness check. The ignore flag skips only
        // this test, not that check.
        if (!ignore_ads_interval && Time.TimeAsDouble - _lastInterstitialClosed < _interstitialInterval)
        {
            actionDone();
            return;
        }
        if (_network is null || _network.IsShowing || !_network.IsLoaded(AdFormat.Interstitial))
        {
            LogAds("inter_ad", IsOnline ? "InterstitialNotReady_InternetReady" : "InterstitialNotReady_InternetNotReady");
            LogAds("inter_ad", "InterstitialNotReady");
            LoadInterstitial();
            actionDone();
            return;
        }
        _interstitialDone = actionDone;
        _network.Show(AdFormat.Interstitial, position);
    }

    public void OnAdLoaded(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Rewarded:
                LogAds("reward_ad", "RewardedVideoAdLoadSuccessEvent");
                break;
            case AdFormat.Interstitial:
                LogAds("inter_ad", "InterstitialAdLoadedEvent");
                // The cast drops the fraction, so a load of 2.9 seconds is reported as 2.
                int seconds = (int)(Time.TimeAsDouble - _interstitialLoadStarted);
                LogAds("inter_ad", "InterstitialAdLoadedEvent_TimeLoad_" + seconds.ToString(CultureInfo.InvariantCulture));
                break;
            case AdFormat.Banner:
                LogAds("banner_ad", "banner_loaded");
                break;
        }
    }

    public void OnAdLoadFailed(AdFormat format, string error)
    {
        switch (format)
        {
            case AdFormat.Rewarded:
                LogAds("reward_ad", "RewardedVideoAdLoadFailedEvent");
                // Each failure schedules one further attempt, so retries go on at this spacing
                // until a load succeeds. A failed banner is only logged.
                InvokeLater(LoadReward, _retrySeconds);
                break;
            case AdFormat.Interstitial:
                LogAds("inter_ad", "InterstitialAdLoadFailedEvent");
                InvokeLater(LoadInterstitial, _retrySeconds);
                break;
            case AdFormat.Banner:
                LogAds("banner_ad", "banner_load_fail");
                break;
        }
    }

    public void OnAdDisplayed(AdFormat format)
    {
        if (format == AdFormat.Rewarded) LogAds("reward_ad", "RewardedVideoAdDisplayedEvent");
    }

    public void OnAdShowFailed(AdFormat format, string error)
    {
        if (format == AdFormat.Rewarded)
        {
            LogAds("reward_ad", "RewardedVideoAdShowFailedEvent");
            // The reward action is dropped without running, as nothing was watched; an
            // interstitial's action still runs, because the caller's flow waits on it.
            _rewardDone = null;
            LoadReward();
        }
        else if (format == AdFormat.Interstitial)
        {
            LogAds("inter_ad", "InterstitialAdShowFailedEvent");
            RunInterstitialDone();
            LoadInterstitial();
        }
    }

    public void OnAdClicked(AdFormat format)
    {
        if (format != AdFormat.Interstitial) return;
        LogAds("inter_ad", "InterstitialAdClickEvent");
        LogAds("inter_ad", "InterstitialAdClickEvent_" + _interstitialPlacement);
    }

    public void OnAdRewarded(AdFormat format)
    {
        if (format != AdFormat.Rewarded) return;
        LogAds("reward_ad", "RewardedVideoAdRewardedEvent");
        LogAds("reward_ad", "RewardedVideoAdRewardedEvent_" + _rewardPlacement);
        // Only marks the reward as earned; the action waits for OnAdClosed.
        _rewardEarned = true;
    }

    public void OnAdClosed(AdFormat format)
    {
        if (format == AdFormat.Rewarded)
        {
            LogAds("reward_ad", "RewardedVideoAdDismissedEvent");
            // The action is taken out and the fields cleared before it runs, so an action that
            // shows another reward advert does not have its new state wiped. Closing without a
            // reward event leaves null here, and nothing runs.
            var done = _rewardEarned ? _rewardDone : null;
            _rewardDone = null;
            _rewardEarned = false;
            LoadReward();
            done?.Invoke();
        }
        else if (format == AdFormat.Interstitial)
        {
            LogAds("inter_ad", "InterstitialAdClosedEvent");
            LogAds("inter_ad", "InterstitialAdClosedEvent_" + _interstitialPlacement);
            // The interval counts from the close, not the display, and is set before the action
            // runs so that a request made inside the action already meets it.
            _lastInterstitialClosed = Time.TimeAsDouble;
            LoadInterstitial();
            RunInterstitialDone();
        }
    }

    /// <summary>
    /// Without a reachability service the device counts as online, so the offline message is not
    /// shown.
    /// </summary>
    private bool IsOnline => World.Services.Get<IReachability>()?.IsReachable ?? true;

    private void LoadReward() => _network?.Load(AdFormat.Rewarded);

    private void LoadInterstitial()
    {
        // An interstitial already loaded is kept, and the start time stays that of its own load.
        if (_network is null || _network.IsLoaded(AdFormat.Interstitial)) return;
        _interstitialLoadStarted = Time.TimeAsDouble;
        _network.Load(AdFormat.Interstitial);
    }

    private void RunInterstitialDone()
    {
        var done = _interstitialDone;
        // Cleared before the call, so an action that starts another interstitial keeps the new
        // action it stored, and a second call runs nothing.
        _interstitialDone = null;
        done?.Invoke();
    }

    private static void LogAds(string eventName, string placement) => AnalyticsManager.instance?.LogAdsEvent(eventName, placement, "");
}
