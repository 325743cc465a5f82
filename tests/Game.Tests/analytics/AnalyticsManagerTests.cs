/*
 * Checks what AnalyticsManager sends to the analytics service, what it stores about the first play
 * time, and how it behaves when an argument is null or the service throws. Most tests build a Rig,
 * which wires a world to a settable clock, a log kept in memory and a recording service, then
 * spawns the recorder. They call the recorder or pause the application, and read the outcome from
 * the service's records, the log lines and the preferences. The first-time tests depend on order:
 * the stored value must be in place before the recorder is spawned.
 */
using Engine;
using Engine.Logging;
using Engine.Storage;
using Game.Core;
using Game.Platform;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

public class AnalyticsManagerTests
{
    private sealed class Rig
    {
        /// <summary>
        /// A service passed in is registered in place of the local one; Service then still exists
        /// but receives nothing, so such a test has to judge by the log lines.
        /// </summary>
        public Rig(string? storedFirstTime = null, IAnalyticsService? service = null)
        {
            // Static state such as AnalyticsManager.instance outlives a world, so the reset comes
            // before the new world is built.
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            World = new World(Log);
            // The lambda reads the field on each call, so a test moves the clock just by assigning
            // Now.
            World.Clock.NowProvider = () => Now;
            if (storedFirstTime is not null) World.Preferences.SetString(PrefKey.FirstTime, storedFirstTime);
            Service = new LocalAnalyticsService(null, World.Clock.NowProvider);
            World.Services.Register(service ?? Service);
            Recorder = Spawn();
        }

        public DateTime Now = new(2024, 3, 10, 9, 0, 0);
        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public LocalAnalyticsService Service { get; }
        public AnalyticsManager Recorder { get; }

        /// <summary>
        /// Can be called again to put a second recorder into the same world, as the single-instance
        /// test does.
        /// </summary>
        public AnalyticsManager Spawn()
        {
            var obj = new SceneObject("Analytics");
            var recorder = obj.AddComponent(new AnalyticsManager());
            World.Spawn(obj);
            return recorder;
        }

        /// <summary>
        /// Matches by name alone, so a user property of the same name would be included.
        /// </summary>
        public List<AnalyticsRecord> Named(string name) => Service.Records.Where(r => r.Name == name).ToList();
    }

    [Fact]
    public void TheFirstTripToTheBackgroundReportsTheWholeSecondsPlayedOnce()
    {
        var rig = new Rig();
        // The fraction is there to show truncation: 95.7 seconds must be reported as "95", not
        // rounded to "96".
        rig.Now = rig.Now.AddSeconds(95.7);

        rig.World.SetApplicationPaused(true);
        rig.World.SetApplicationPaused(false);
        // The second pause comes 30 seconds later and must neither send another event nor move the
        // recorded time, which stays at the first pause, 09:01:35.7.
        rig.Now = rig.Now.AddSeconds(30);
        rig.World.SetApplicationPaused(true);

        var events = rig.Named("times_per_first_section");
        Assert.Single(events);
        Assert.Equal([new KeyValuePair<string, string>("timeplayed", "95")], events[0].Parameters);
        Assert.Equal(rig.Now.AddSeconds(-30), rig.Recorder.firstTimeOnTheGame);
        // The stored text has to keep the fraction of a second, or the parsed value would differ
        // from the recorder's own.
        Assert.True(DateTime.TryParse(rig.World.Preferences.GetString(PrefKey.FirstTime), null, System.Globalization.DateTimeStyles.RoundtripKind, out var stored));
        Assert.Equal(rig.Recorder.firstTimeOnTheGame, stored);
    }

    /// <summary>
    /// The last second of 2020 marks the boundary: it still counts as never reported, while a 2023
    /// date suppresses the event.
    /// </summary>
    [Theory]
    [InlineData("2023-06-01T10:00:00.0000000", false)]
    [InlineData("2019-06-01T10:00:00.0000000", true)]
    [InlineData("2020-12-31T23:59:59.0000000", true)]
    [InlineData("yesterday-ish", true)]
    public void AStoredDateOf2020OrEarlierOrUnreadableCountsAsNeverReported(string stored, bool resends)
    {
        var rig = new Rig(stored);

        rig.World.SetApplicationPaused(true);

        Assert.Equal(resends ? 1 : 0, rig.Named("times_per_first_section").Count);
        // The stored text is replaced exactly when the event is sent; a date that counts as
        // reported stays untouched.
        Assert.Equal(resends, rig.World.Preferences.GetString(PrefKey.FirstTime) != stored);
        // An old but readable date is measured again without the log message, which is kept for
        // text that does not parse.
        Assert.Equal(stored == "yesterday-ish", rig.Lines.Contains("is not a date"));
    }

    /// <summary>
    /// The value may have been stored as a number or hold control characters. The log must show the
    /// newline and the escape character as visible text, which keeps the message on one line.
    /// </summary>
    [Theory]
    [InlineData("int", "2023")]
    [InlineData("float", "1.5")]
    [InlineData("text", "yesterday\\n\\x1B[2J")]
    public void AStoredFirstTimeThatIsNotADateIsQuotedAsStoredAndMeasuredAgain(string kind, string quoted)
    {
        GameStatics.ResetForNewRun();
        var preferences = new MemoryPreferenceStore();
        if (kind == "int") preferences.SetInt(PrefKey.FirstTime, 2023);
        else if (kind == "float") preferences.SetFloat(PrefKey.FirstTime, 1.5f);
        else preferences.SetString(PrefKey.FirstTime, "yesterday\n\u001b[2J");
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var world = new World(log, preferences);
        world.Clock.NowProvider = () => new DateTime(2024, 3, 10, 9, 0, 0);
        var service = new LocalAnalyticsService(null, world.Clock.NowProvider);
        // The type argument is needed: inferred from the variable, it would be
        // LocalAnalyticsService and not the interface.
        world.Services.Register<IAnalyticsService>(service);
        world.SpawnAlone(new AnalyticsManager());

        world.SetApplicationPaused(true);

        Assert.Equal(1, lines.Count($"The stored first play time '{quoted}' is not a date; it will be measured again"));
        Assert.Single(service.Records, r => r.Name == "times_per_first_section");
        // The new time overwrites the bad value as text, even where a number was stored before.
        Assert.StartsWith("2024-03-10T09:00:00", preferences.GetString(PrefKey.FirstTime));
    }

    [Fact]
    public void CheckpointsAndUserPropertiesAreNamedAsTheGameSendsThem()
    {
        var rig = new Rig();

        rig.Recorder.LogEventCheckPoint("7");
        rig.Recorder.SetUserproperties("8");

        Assert.Single(rig.Named("complete_level_7"));
        Assert.Empty(rig.Named("complete_level_7")[0].Parameters);
        var property = Assert.Single(rig.Service.Records, r => r.IsUserProperty);
        Assert.Equal(("level", "8"), (property.Name, property.UserPropertyValue));
    }

    /// <summary>
    /// A placement brings the error parameter with it, even an empty one. With both empty only the
    /// empty placement is sent, and an error without a placement gives an event with no parameters.
    /// </summary>
    [Theory]
    [InlineData("shop_15k", "", new[] { "placement", "shop_15k", "error", "" })]
    [InlineData("", "", new[] { "placement", "" })]
    [InlineData("", "timeout", new string[0])]
    public void AdvertEventsCarryThePlacementAndTheError(string placement, string error, string[] expected)
    {
        var rig = new Rig();

        rig.Recorder.LogAdsEvent("reward_ad", placement, error);

        var parameters = Assert.Single(rig.Named("reward_ad")).Parameters;
        // Flattening the pairs into key, value, key, value makes the comparison cover their order
        // too.
        Assert.Equal(expected, parameters.SelectMany(p => new[] { p.Key, p.Value }));
    }

    [Fact]
    public void EveryOperationSendsItsEventWithItsParametersInOrder()
    {
        var rig = new Rig();
        var r = rig.Recorder;
        r.LogLevelStartEvent("3");
        r.LogLevelStartNoParamEvent();
        r.LogLevelCompleteEvent("3");
        r.LogLevelCompleteNoParamEvent();
        r.LogLevelFailEvent("3");
        r.LogLevelFailNoParamEvent();
        r.LogEarnVirtualCurrencyEvent("coin", "1000", nameof(VirtualCurrencySource.win_game_normal));
        r.LogSpendVirtualCurrencyEvent("coin", "2000", "hat");

        Assert.Equal(
            ["level_start(level=3)", "level_start()", "level_complete(level=3)", "level_complete()", "level_fail(level=3)", "level_fail()",
             "earn_virtual_currency(virtualCurrencyName=coin,value=1000,source=win_game_normal)",
             "spend_virtual_currency(virtualCurrencyName=coin,value=2000,item_name=hat)"],
            rig.Service.Records.Select(e => $"{e.Name}({string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value))})"));
    }

    /// <summary>
    /// Throws from each operation, to show that a service failure does not reach the recorder's
    /// caller.
    /// </summary>
    private sealed class FailingService : IAnalyticsService
    {
        public void LogEvent(string name) => throw new InvalidOperationException("service down");
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => throw new InvalidOperationException("service down");
        public void SetUserProperty(string name, string value) => throw new InvalidOperationException("service down");
    }

    [Fact]
    public void FailuresAreLoggedAndTheCallerGoesOn()
    {
        var rig = new Rig(service: new FailingService());

        rig.Recorder.LogLevelStartNoParamEvent();
        rig.Recorder.LogLevelStartEvent(null!);
        rig.Recorder.SetUserproperties("2");

        // One error line per call: the plain event, the event with a null level and the user
        // property.
        Assert.Equal(3, rig.Lines.Count("[ERROR] Analytics event"));
        Assert.True(rig.Lines.Contains("service down"));
    }

    /// <summary>
    /// The service works here, so the empty records show that a null argument stops the event
    /// before it is recorded.
    /// </summary>
    [Fact]
    public void AMissingTextArgumentIsLoggedAndDropped()
    {
        var rig = new Rig();

        rig.Recorder.LogLevelFailEvent(null!);
        rig.Recorder.LogEventCheckPoint(null!);

        Assert.Empty(rig.Service.Records);
        Assert.Equal(2, rig.Lines.Count("[ERROR] Analytics event"));
    }

    [Fact]
    public void ASecondRecorderDestroysItselfAndEventsFlowThroughTheFirst()
    {
        var rig = new Rig();
        var second = rig.Spawn();
        // The destroyed state is read only after a full frame has run.
        new HeadlessHost(rig.World).StepFrame();

        Assert.True(second.IsDestroyed);
        // The static instance must still be the first recorder, so callers that go through it keep
        // reaching a live object.
        Assert.Same(rig.Recorder, AnalyticsManager.instance);
        AnalyticsManager.instance!.LogLevelStartNoParamEvent();
        Assert.Single(rig.Named("level_start"));
    }
}
