using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Storage;
using Game.Platform;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>A world wired like the game's, on the fixed clock, with memory preferences, a recording audio backend,
/// in-memory analytics and a calendar the test sets.</summary>
public sealed class GameTestWorld : IDisposable
{
    public GameTestWorld(GameCatalog? catalog = null, IPreferenceStore? preferences = null, GameOptions? options = null,
        bool load = true, Action<World>? beforeLoad = null)
    {
        TestMiniGame.Reset();
        Log = new Log();
        Log.AddSink(Lines);
        Preferences = preferences ?? new MemoryPreferenceStore();
        World = new World(Log, Preferences, seed: 7);
        World.Clock.NowProvider = () => Now;
        World.Audio.UseBackend(Audio);
        Host = new HeadlessHost(World);
        GameBootstrap.Install(World, options ?? new GameOptions { Reachability = Reachability, ApplicationFolder = null }, catalog ?? TestScenes.Catalog(3));
        beforeLoad?.Invoke(World);
        if (load) World.Scenes.LoadScene(GameBootstrap.LoadingSceneIndex);
    }

    public DateTime Now { get; set; } = new(2024, 5, 1, 12, 0, 0);
    public MemoryLogSink Lines { get; } = new();
    public Log Log { get; }
    public IPreferenceStore Preferences { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public RecordingAudioBackend Audio { get; } = new();
    public FixedReachability Reachability { get; } = new();

    public LocalAnalyticsService Analytics => (LocalAnalyticsService)World.Services.Require<IAnalyticsService>();
    public LocalAdvertNetwork Adverts => (LocalAdvertNetwork)World.Services.Require<IAdvertNetwork>();
    public LocalRemoteSettingsService Remote => (LocalRemoteSettingsService)World.Services.Require<IRemoteSettingsService>();
    public LocalServicesPlatform Platform => (LocalServicesPlatform)World.Services.Require<IServicesPlatform>();
    public LocalHaptics Haptics => (LocalHaptics)World.Services.Require<IHaptics>();

    public string? ActiveSceneName => World.Scenes.ActiveScene?.Name;

    /// <summary>Runs until the condition holds; fails the test with <paramref name="what"/> when it does not.</summary>
    public void RunUntil(Func<bool> condition, string what, float maxSeconds = 30f)
        => Assert.True(Host.RunUntil(condition, (int)(maxSeconds * 60)), $"timed out waiting for: {what}");

    /// <summary>Runs until the loading scene has handed over and the given scene shows, touches back.</summary>
    public void RunUntilShown(string sceneName, float maxSeconds = 30f)
        => RunUntil(() => ActiveSceneName == sceneName && UIAllGame.I is { IsBusy: false }, $"scene {sceneName} shown", maxSeconds);

    /// <summary>Analytics events with this name, oldest first.</summary>
    public List<AnalyticsRecord> Events(string name) => Analytics.Records.Where(r => r.Name == name && !r.IsUserProperty).ToList();

    /// <summary>The "placement" values of the advert events named <paramref name="eventName"/>.</summary>
    public List<string> AdPlacements(string eventName) => Events(eventName).Select(r => r.Parameter("placement") ?? "").ToList();

    public void Dispose() => World.Dispose();
}
