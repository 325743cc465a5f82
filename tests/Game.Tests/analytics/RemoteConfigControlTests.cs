/*
 * Drives the remote-settings flow end to end in a headless world: the local service fetches a
 * settings file from a temporary folder once the platform check passes, and the tests read the
 * resulting values, preferences and log lines. Each test builds a Run, which wires services and
 * components together, then advances simulated time so that the check, the fetch and its
 * completion can happen. The preference store comes from outside the Run, so two runs can share
 * one and act as successive starts of the game. Some tests rewrite the file between advances to
 * tell a fresh read from a kept value.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Analytics;

/// <summary>Remote settings through the readiness check, the local service and the preference cache.</summary>
public class RemoteConfigControlTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each case its own folder,
    /// which Dispose can delete whole.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arcade-remote-" + Guid.NewGuid().ToString("N"));

    public RemoteConfigControlTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Overwrites the one settings file of this test. The text is written as given, so a test can
    /// supply values the control has to reject.
    /// </summary>
    private string Settings(string json)
    {
        string path = Path.Combine(_folder, RemoteSettingsFile.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    private sealed class Run
    {
        /// <summary>
        /// The settings path may name a file that does not exist, which makes the fetch fail. With
        /// unavailableChecks at 4, the fifth readiness check is the first to pass.
        /// </summary>
        public Run(IPreferenceStore preferences, string? settingsPath, int unavailableChecks = 0)
        {
            // Statics outlive a world, so they are reset before the new one is built; a second Run
            // in the same test would otherwise inherit what the first left in them.
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            World = new World(Log, preferences);
            // The lambda reads the field on each call, so assigning Now moves the world's clock.
            // Advancing the host leaves Now as it is.
            World.Clock.NowProvider = () => Now;
            Service = new LocalRemoteSettingsService(World, settingsPath);
            Platform = new LocalServicesPlatform(World) { UnavailableChecks = unavailableChecks };
            // Both services are registered before anything is spawned, so a component that looks
            // them up finds them.
            World.Services.Register<IRemoteSettingsService>(Service);
            World.Services.Register<IServicesPlatform>(Platform);
            var holder = new SceneObject("Remote");
            Control = holder.AddComponent(new RemoteConfigControl());
            // Hooked up before the spawn so that no completed fetch goes uncounted.
            Control.OnFetchDone = () => FetchesDone++;
            World.Spawn(holder);
            var manager = new SceneObject("Services");
            Manager = manager.AddComponent(new ServicesManager());
            World.Spawn(manager);
            Host = new HeadlessHost(World);
        }

        public DateTime Now = new(2024, 2, 2, 8, 0, 0);
        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public LocalRemoteSettingsService Service { get; }
        public LocalServicesPlatform Platform { get; }
        public RemoteConfigControl Control { get; }
        public ServicesManager Manager { get; }
        public int FetchesDone;
    }

    [Fact]
    public void FetchedValuesAreTruncatedStoredAndStartTheNextRunEvenWhenItsFetchFails()
    {
        var preferences = new MemoryPreferenceStore();
        var first = new Run(preferences, Settings("""{"appOpenAds": 0, "time_load_startapp": 3.7}"""));
        // No time has passed yet, so the built-in values 1 and 6 still apply.
        Assert.Equal((1, 6), (first.Control.appOpenAds, first.Control.time_load_startapp));

        first.Host.Advance(2f);

        Assert.Equal((0, 3), (first.Control.appOpenAds, first.Control.time_load_startapp));
        // The fallbacks 1 and 6 differ from the expected 0 and 3, so a key that was never written
        // fails here.
        Assert.Equal((0, 3), (preferences.GetInt(PrefKey.AppOpenAds, 1), preferences.GetInt(PrefKey.TimeLoadStartapp, 6)));
        Assert.True(first.Control.isDataFetched);
        Assert.True(first.Lines.Contains("Fetch completed successfully!"));
        Assert.True(first.Lines.Contains("Remote data loaded and ready (last fetch time"));

        // The store is shared but the file is missing, so the 0 and 3 seen below can only come
        // from what the first run saved.
        var second = new Run(preferences, Path.Combine(_folder, "missing.json"));
        second.Host.Advance(2f);

        Assert.Equal((0, 3), (second.Control.appOpenAds, second.Control.time_load_startapp));
        Assert.False(second.Control.isDataFetched);
        Assert.True(second.Lines.Contains("Fetch encountered an error."));
        Assert.True(second.Lines.Contains("Fetch failed for unknown reason"));
        // A failed fetch invokes the callback too.
        Assert.Equal(1, second.FetchesDone);
    }

    /// <summary>
    /// 7.9 to 7 rules out rounding, which would give 8, and -0.5 to 0 rules out flooring, which
    /// would give -1.
    /// </summary>
    [Theory]
    [InlineData(7.9, 7)]
    [InlineData(-0.5, 0)]
    [InlineData(-2, -2)]
    public void ValuesAreTruncatedTowardZero(double fetched, int expected)
    {
        // The invariant culture keeps a decimal point; a decimal comma would break the JSON. With
        // two dollar signs, double braces mark the inserted value and the last single brace closes
        // the JSON object.
        var run = new Run(new MemoryPreferenceStore(), Settings($$"""{"time_load_startapp": {{fetched.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}"""));
        run.Host.Advance(2f);
        Assert.Equal(expected, run.Control.time_load_startapp);
        Assert.Equal(1, run.Control.appOpenAds);
    }

    /// <summary>
    /// Two quoted non-finite numbers, one far beyond any integer type, and 3000000000, which is
    /// whole but above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"-Infinity\"")]
    [InlineData("1e300")]
    [InlineData("3000000000")]
    public void AValueWithNoWholeNumberFormKeepsTheOneInForceWithAWarning(string odd)
    {
        var preferences = new MemoryPreferenceStore();
        // The cached 0 and 2 differ from the built-in 1 and 6, so the test can tell which pair was
        // kept.
        preferences.SetInt(PrefKey.AppOpenAds, 0);
        preferences.SetInt(PrefKey.TimeLoadStartapp, 2);
        var run = new Run(preferences, Settings($$"""{"appOpenAds": {{odd}}, "time_load_startapp": {{odd}}}"""));
        run.Host.Advance(2f);

        // A rejected value does not fail the fetch as a whole.
        Assert.True(run.Control.isDataFetched);
        Assert.Equal((0, 2), (run.Control.appOpenAds, run.Control.time_load_startapp));
        Assert.Equal((0, 2), (preferences.GetInt(PrefKey.AppOpenAds, 1), preferences.GetInt(PrefKey.TimeLoadStartapp, 6)));
        Assert.True(run.Lines.Contains("Remote setting 'appOpenAds' = "));
        Assert.True(run.Lines.Contains("is not a usable whole number; keeping 2"));
    }

    [Fact]
    public void AThrottledFetchLogsItsEndTimeAndKeepsTheValues()
    {
        var run = new Run(new MemoryPreferenceStore(), Settings("""{"appOpenAds": 0, "time_load_startapp": 1}"""));
        // The start-up fetch uses up the single allowed one, so the explicit fetch below is
        // throttled.
        run.Service.ThrottleLimit = 1;
        run.Host.Advance(2f);
        Assert.Equal(0, run.Control.appOpenAds);
        // If the throttled fetch did read the file, 1 and 9 would show up in the control.
        File.WriteAllText(Path.Combine(_folder, RemoteSettingsFile.FileName), """{"appOpenAds": 1, "time_load_startapp": 9}""");

        run.Control.FetchDataAsync();
        run.Host.Advance(1f);

        Assert.Equal(RemoteFetchFailureReason.Throttled, run.Service.LastFetchFailureReason);
        // The throttle ends one hour after the run's clock, 09:00 for a start at 08:00, and
        // exactly one line may say so.
        Assert.Single(run.Lines.Lines, l => l.Contains("Fetch throttled until " + run.Now.AddHours(1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal((0, 1), (run.Control.appOpenAds, run.Control.time_load_startapp));
        Assert.Equal(2, run.FetchesDone);
    }

    [Fact]
    public void AFetchStillRunningWhenAnEarlierOneEndsIsReportedAsPending()
    {
        var run = new Run(new MemoryPreferenceStore(), Settings("""{"appOpenAds": 1}"""));
        run.Host.Advance(2f);
        // One frame separates the two calls, so the first is under way when the second begins.
        // When the first ends, the service's latest fetch is still running, and that is what gets
        // reported as pending.
        run.Control.FetchDataAsync();
        run.Host.StepFrame();
        run.Control.FetchDataAsync();

        run.Host.Advance(1f);

        Assert.Equal(1, run.Lines.Count("Latest Fetch call still pending."));
        // Three fetches end: the start-up one and the last report loaded data, the middle one
        // reports pending.
        Assert.Equal(2, run.Lines.Count("Remote data loaded and ready"));
        Assert.Equal(3, run.FetchesDone);
    }

    [Fact]
    public void ThePlatformReadyOnTheFifthCheckStartsOneFetch()
    {
        var run = new Run(new MemoryPreferenceStore(), Settings("{}"), unavailableChecks: 4);

        // Ten seconds leave room for more than five checks, so a count of 5 shows that checking
        // stops at the first success.
        run.Host.Advance(10f);

        Assert.Equal(5, run.Platform.Checks);
        Assert.Equal(4, run.Lines.Count("Services platform is not available"));
        Assert.True(run.Manager.isInitialized);
        Assert.Equal(DependencyStatus.Available, run.Manager.dependencyStatus);
        Assert.Equal(1, run.Lines.Count("RemoteConfig configured and ready!"));
        Assert.Equal(1, run.Lines.Count("Fetching data..."));
        Assert.True(run.Control.isServiceInitialized);
    }

    [Fact]
    public void APlatformNeverReadyStopsAfterSixtyChecksAndKeepsTheBuiltInValues()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PrefKey.AppOpenAds, 0);
        preferences.SetInt(PrefKey.TimeLoadStartapp, 2);
        var run = new Run(preferences, Settings("""{"appOpenAds": 0}"""), unavailableChecks: int.MaxValue);

        // Seventy seconds outlast the sixty checks, so the count shows the manager giving up and
        // not the test ending early.
        run.Host.Advance(70f);

        Assert.Equal(60, run.Platform.Checks);
        Assert.Equal(60f, run.Manager.time);
        Assert.False(run.Manager.isInitialized);
        // The cached 0 and 2 are not applied either when the platform never becomes ready.
        Assert.Equal((1, 6), (run.Control.appOpenAds, run.Control.time_load_startapp));
        Assert.Equal(0, run.Lines.Count("Fetching data..."));
    }

    [Fact]
    public void ACachedFetchWithinItsLifetimeDoesNotReadTheFileAgain()
    {
        string path = Settings("""{"appOpenAds": 5}""");
        var run = new Run(new MemoryPreferenceStore(), path);
        run.Host.Advance(2f);
        File.WriteAllText(path, """{"appOpenAds": 8}""");

        // Now has not moved since the start-up fetch, so its result is younger than five minutes
        // and 5 is served although the file says 8.
        var task = run.Service.FetchAsync(TimeSpan.FromMinutes(5));
        run.Host.Advance(1f);
        run.Service.ActivateAsync();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(5, run.Service.GetDouble("appOpenAds"));

        // Six minutes exceed the five-minute lifetime, so the next fetch reads the file again.
        run.Now = run.Now.AddMinutes(6);
        run.Service.FetchAsync(TimeSpan.FromMinutes(5));
        run.Host.Advance(1f);
        run.Service.ActivateAsync();
        Assert.Equal(8, run.Service.GetDouble("appOpenAds"));
    }
}
