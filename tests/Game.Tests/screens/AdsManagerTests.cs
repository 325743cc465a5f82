/*
 * Drives the advert managers against a local advert network, with a headless clock in place of
 * real waiting. Each test builds a Rig, lets time pass so that adverts load, asks for one, and
 * then closes it or lets it run out. Results are read from three sides: the callbacks that ran,
 * the overlay the network shows, and the placements the analytics service recorded. Connectivity
 * and the remote settings are held by the Rig, so a test can change them between two requests.
 */
using Engine;
using Engine.Logging;
using Game.Core;
using Game.Platform;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Screens;

public class AdsManagerTests
{
    private sealed class Rig
    {
        /// <summary>
        /// The services are registered before the managers are spawned, so that a manager can find
        /// them from its first moment. Log, Lines and Reachability have property initialisers and
        /// therefore exist before this body runs. The statics are reset first because the managers
        /// of an earlier test would otherwise leak into this one.
        /// </summary>
        public Rig(bool online = true, bool instant = false)
        {
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            World = new World(Log);
            Reachability.IsReachable = online;
            Analytics = new LocalAnalyticsService(null, () => World.Clock.Now);
            Network = new LocalAdvertNetwork(World, Reachability, new LocalAdvertSettings { CompleteAtOnce = instant });
            World.Services.Register<IAnalyticsService>(Analytics);
            World.Services.Register<IReachability>(Reachability);
            World.Services.Register<IAdvertNetwork>(Network);
            Remote = World.SpawnAlone(new RemoteConfigControl());
            World.SpawnAlone(new AnalyticsManager());
            Ads = World.SpawnAlone(new AdsManager());
            AppOpen = World.SpawnAlone(new AppOpenAdManager());
            Host = new HeadlessHost(World);
        }

        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public FixedReachability Reachability { get; } = new();
        public LocalAnalyticsService Analytics { get; }
        public LocalAdvertNetwork Network { get; }
        public RemoteConfigControl Remote { get; }
        public AdsManager Ads { get; }
        public AppOpenAdManager AppOpen { get; }


        /// <summary>
        /// Keeps the order of recording and gives one entry per event, with an empty string where
        /// the placement is missing, so that tests can compare whole sequences.
        /// </summary>
        public List<string> Placements(string eventName)
            => Analytics.Records.Where(r => r.Name == eventName).Select(r => r.Parameter("placement") ?? "").ToList();

        /// <summary>
        /// The load time is simulated, so 3.1 seconds pass on the host's clock. Tests call this
        /// again after an advert was shown, because showing one uses it up.
        /// </summary>
        public void LoadAll() => Host.Advance(3.1f);
    }

    [Fact]
    public void ARewardIsGrantedOnlyWhenTheAdvertRanToItsEnd()
    {
        var rig = new Rig();
        rig.LoadAll();
        int rewards = 0;

        rig.Ads.ShowRewardVideo(() => rewards++, "collect_x5");
        Assert.True(rig.Network.IsShowing);
        Assert.Equal(0f, rig.World.Clock.EffectiveTimeScale);
        // The game's time scale is 0 while the advert is up, yet the advert must go on running.
        // Closing after 1.5 seconds is too early for the reward; the second advert below gets 3.1
        // seconds and earns it.
        rig.Host.Advance(1.5f);
        rig.Network.Overlay!.CloseButton.Click();

        Assert.Equal(0, rewards);
        Assert.False(rig.Network.IsShowing);
        Assert.Equal(1f, rig.World.Clock.EffectiveTimeScale);
        Assert.DoesNotContain("RewardedVideoAdRewardedEvent", rig.Placements("reward_ad"));

        rig.LoadAll();
        rig.Ads.ShowRewardVideo(() => rewards++, "collect_x5");
        rig.Host.Advance(3.1f);

        Assert.Equal(1, rewards);
        Assert.Null(rig.Network.Overlay);
        // The first three entries belong to the advert that was closed early and hold no reward
        // event. The second run records the reward twice, once plain and once with the placement
        // name appended, both before the dismissal.
        Assert.Equal(
            ["RewardedVideoAdLoadSuccessEvent", "RewardedVideoAdDisplayedEvent", "RewardedVideoAdDismissedEvent",
             "RewardedVideoAdLoadSuccessEvent", "RewardedVideoAdDisplayedEvent", "RewardedVideoAdRewardedEvent",
             "RewardedVideoAdRewardedEvent_collect_x5", "RewardedVideoAdDismissedEvent"],
            rig.Placements("reward_ad"));
        Assert.All(rig.Analytics.Records.Where(r => r.Name == "reward_ad"), r => Assert.Equal("", r.Parameter("error")));
    }

    [Theory]
    [InlineData(true, new[] { "Ads not ready yet!" }, "RewardedVideoAdNotReady_InternetReady")]
    [InlineData(false, new[] { "Ads not ready yet!", "No internet connection!" }, "RewardedVideoAdNotReady_InternetNotReady")]
    public void ARewardRequestedBeforeOneLoadedShowsItsMessages(bool online, string[] messages, string first)
    {
        var rig = new Rig(online);
        bool rewarded = false;

        // No time has passed since the Rig was built, so no advert has loaded. The request must
        // then drop the reward, show its messages at once and record the connection state before
        // the general not-ready event.
        rig.Ads.ShowRewardVideo(() => rewarded = true, "revive");

        Assert.False(rewarded);
        Assert.Equal(messages, MessageToast.I!.Messages.Select(m => m.Text));
        Assert.Equal([first, "RewardedVideoAdNotReady"], rig.Placements("reward_ad"));
        rig.Host.Advance(2.5f);
        Assert.Empty(MessageToast.I.Messages);
    }

    [Fact]
    public void OfflineLoadsFailAndAreRetried()
    {
        var rig = new Rig(online: false);
        // The same wait that loads adverts online must end in a failure event for each of the
        // three formats here.
        rig.Host.Advance(3.1f);
        Assert.Contains("RewardedVideoAdLoadFailedEvent", rig.Placements("reward_ad"));
        Assert.Contains("InterstitialAdLoadFailedEvent", rig.Placements("inter_ad"));
        Assert.Contains("banner_load_fail", rig.Placements("banner_ad"));

        rig.Reachability.IsReachable = true;
        // Nothing asks for a new load after the connection returns; the managers have to retry by
        // themselves within these 9 seconds.
        rig.Host.Advance(9f);

        Assert.True(rig.Network.IsLoaded(AdFormat.Rewarded));
        Assert.True(rig.Network.IsLoaded(AdFormat.Interstitial));
    }

    [Fact]
    public void AnInterstitialAlwaysRunsItsCompletionOnceAndRespectsTheInterval()
    {
        var rig = new Rig();
        int done = 0;

        // With nothing loaded the completion runs inside the call, because the game waits for it
        // to move on and would otherwise be stuck.
        rig.Ads.ShowAdUnit(() => done++, "end_game", false);
        Assert.Equal(1, done);
        Assert.Equal(["InterstitialNotReady_InternetReady", "InterstitialNotReady"], rig.Placements("inter_ad"));

        rig.LoadAll();
        rig.Ads.ShowAdUnit(() => done++, "end_game", false);
        Assert.Equal(1, done);
        // A click on the card is reported under the placement name. The completion is counted once
        // the advert has had its 2.1 seconds.
        rig.Network.Overlay!.CardButton.Click();
        rig.Host.Advance(2.1f);
        Assert.Equal(2, done);

        rig.LoadAll();
        // An advert is loaded again, but the last one was too recent. The request shows nothing
        // and still completes at once, taking the count from 2 to 3; passing true as the last
        // argument skips the interval check.
        rig.Ads.ShowAdUnit(() => done++, "end_game", false);
        Assert.Equal(3, done);
        Assert.False(rig.Network.IsShowing, "too soon after the last one");
        rig.Ads.ShowAdUnit(() => done++, "end_game", true);
        Assert.True(rig.Network.IsShowing, "the interval can be ignored");
        rig.Network.Overlay!.CloseButton.Click();
        Assert.Equal(4, done);

        var placements = rig.Placements("inter_ad");
        Assert.Contains("InterstitialAdLoadedEvent", placements);
        Assert.Contains("InterstitialAdLoadedEvent_TimeLoad_1", placements);
        Assert.Contains("InterstitialAdClickEvent_end_game", placements);
        // Four requests were made but only two put an advert on screen, so there are two closing
        // events against four completions.
        Assert.Equal(2, placements.Count(p => p == "InterstitialAdClosedEvent_end_game"));
    }

    [Fact]
    public void InstantAdvertsGrantAtOnce()
    {
        var rig = new Rig(instant: true);
        int rewards = 0, done = 0;
        // The clock is never advanced in this test: loading, showing and rewarding must all finish
        // inside these calls.
        rig.Ads.ShowRewardVideo(() => rewards++, "shop_15k");
        rig.Ads.ShowAdUnit(() => done++, "end_game", true);
        Assert.Equal((1, 1), (rewards, done));
        Assert.Contains("RewardedVideoAdRewardedEvent_shop_15k", rig.Placements("reward_ad"));
        Assert.Contains("banner_loaded", rig.Placements("banner_ad"));
    }

    [Fact]
    public void TheAppOpenAdvertObeysTheRemoteSwitchAndAlwaysCompletesOnce()
    {
        var rig = new Rig();
        int done = 0;
        rig.AppOpen.ShowAdIfAvailable(() => done++);
        Assert.Equal(1, done);
        Assert.False(rig.Remote.isStart, "not ready yet clears the start flag");

        rig.LoadAll();
        // The flag is raised again so that the check below proves this call cleared it, and not
        // the earlier one. The advert is loaded by now, so only the remote value 0 keeps it off
        // the screen.
        rig.Remote.isStart = true;
        rig.Remote.appOpenAds = 0;
        rig.AppOpen.ShowAdIfAvailable(() => done++);
        Assert.Equal(2, done);
        Assert.False(rig.Remote.isStart);
        Assert.False(rig.Network.IsShowing);

        rig.Remote.appOpenAds = 1;
        rig.AppOpen.ShowAdIfAvailable(() => done++);
        // The count stays at 2 while the advert is up; the completion comes when it ends, not when
        // it appears.
        Assert.Equal(2, done);
        Assert.Equal(AdFormat.AppOpen, rig.Network.Overlay!.Format);
        rig.Host.Advance(2.1f);
        Assert.Equal(3, done);
    }

    [Fact]
    public void ReturningFromTheBackgroundShowsAnAppOpenAdvertOnlyAfterTheFirstLoadingPhase()
    {
        var rig = new Rig();
        rig.LoadAll();

        // A pause followed by a resume stands for a trip to the background. The advert is already
        // loaded, so the flag alone decides between this attempt and the next.
        rig.World.SetApplicationPaused(true);
        rig.World.SetApplicationPaused(false);
        Assert.False(rig.Network.IsShowing, "isStart holds it back");

        rig.Remote.isStart = false;
        rig.World.SetApplicationPaused(true);
        rig.World.SetApplicationPaused(false);
        Assert.Equal(AdFormat.AppOpen, rig.Network.Overlay?.Format);
    }
}
