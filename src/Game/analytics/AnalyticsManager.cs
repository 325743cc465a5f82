/*
 * Turns calls from the game into events on the registered IAnalyticsService. The public Log
 * methods and SetUserproperties end in Guard, some by way of Send, which looks the service up,
 * runs the sender and logs any exception instead of passing it on. OnCreate must have run first,
 * because it sets the world that Guard needs. It also loads the stored first-play time, which
 * OnApplicationPause tests to decide whether the first stretch of play still has to be measured.
 */
using System.Globalization;
using Engine;
using Game.Core;

/// <summary>The recorder of play events: turns the game's small vocabulary into analytics calls, and measures once per
/// installation how long the first stretch of play lasted. Every call is guarded: a failure is logged and dropped.</summary>
public sealed class AnalyticsManager : Behaviour
{
    /// <summary>The one live recorder; empty until one is created.</summary>
    public static AnalyticsManager? instance;

    static AnalyticsManager() => GameStatics.OnReset(static () => instance = null);

    /// <summary>When the application first went to the background on this installation; year 1 until known.</summary>
    public DateTime firstTimeOnTheGame;
    /// <summary>When this recorder was created: the start of this run.</summary>
    public DateTime timeStart;

    /// <summary>
    /// Set only for the instance that stays live. While it is null, as in a rejected duplicate,
    /// Guard drops events without a log line.
    /// </summary>
    private World? _world;
    private bool _reportedMissingService;

    protected override void OnCreate()
    {
        // A second recorder removes its whole scene object and returns before it touches the
        // shared instance, the preferences or its own _world.
        if (instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        instance = this;
        _world = World;
        World.Scenes.MakePersistent(SceneObject);
        var preferences = World.Preferences;
        if (preferences.HasKey(PrefKey.FirstTime))
        {
            string text = preferences.GetString(PrefKey.FirstTime, "");
            // RoundtripKind matches the "O" format written in OnApplicationPause, so the UTC or
            // local kind survives storage. On failure the field stays at year 1, which makes the
            // next pause measure again.
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)) firstTimeOnTheGame = parsed;
            // Quote what is stored even when it is a number rather than text; the log cuts and escapes it.
            else Log.Error($"The stored first play time '{preferences.GetStoredText(PrefKey.FirstTime)}' is not a date; it will be measured again");
        }
        timeStart = World.Clock.Now;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The year test stands for "already measured": the default year 1 passes on to the
        // measurement, a stored 2024 date stops here.
        if (!paused || firstTimeOnTheGame.Year > 2020) return;
        firstTimeOnTheGame = World.Clock.Now;
        // Stored before the event is sent, so an event that Guard drops is not sent again at a
        // later pause.
        World.Preferences.SetString(PrefKey.FirstTime, firstTimeOnTheGame.ToString("O", CultureInfo.InvariantCulture));
        // The cast cuts fractions: created at 10:00:00 and paused at 10:03:20.9 gives 200.
        LogEventTimesInFirstSection((long)(firstTimeOnTheGame - timeStart).TotalSeconds);
    }

    public void LogLevelStartEvent(string level) => Send(AnalyticsEvent.LEVEL_START, "level", level);

    public void LogLevelStartNoParamEvent() => Send(AnalyticsEvent.LEVEL_START);

    public void LogLevelCompleteEvent(string level) => Send(AnalyticsEvent.LEVEL_COMPLETE, "level", level);

    public void LogLevelCompleteNoParamEvent() => Send(AnalyticsEvent.LEVEL_COMPLETE);

    public void LogLevelFailEvent(string level) => Send(AnalyticsEvent.LEVEL_FAIL, "level", level);

    public void LogLevelFailNoParamEvent() => Send(AnalyticsEvent.LEVEL_FAIL);

    public void LogEarnVirtualCurrencyEvent(string virtualCurrencyName, string value, string source)
        => Guard(AnalyticsEvent.EARN_VIRTUAL_CURRENCY, (virtualCurrencyName, value, source), static (service, a) => service.LogEvent(AnalyticsEvent.EARN_VIRTUAL_CURRENCY,
            [Pair("virtualCurrencyName", a.virtualCurrencyName), Pair("value", a.value), Pair("source", a.source)]));

    public void LogSpendVirtualCurrencyEvent(string virtualCurrencyName, string value, string item_name)
        => Guard(AnalyticsEvent.SPEND_VIRTUAL_CURRENCY, (virtualCurrencyName, value, item_name), static (service, a) => service.LogEvent(AnalyticsEvent.SPEND_VIRTUAL_CURRENCY,
            [Pair("virtualCurrencyName", a.virtualCurrencyName), Pair("value", a.value), Pair("item_name", a.item_name)]));

    public void LogAdsEvent(string eventName, string placement, string error) => Guard(eventName, (eventName, placement, error), static (service, a) =>
    {
        // Checked inside the sender, so a null name ends as a logged drop rather than an exception
        // in the caller.
        ArgumentNullException.ThrowIfNull(a.eventName);
        if (!string.IsNullOrEmpty(a.placement)) service.LogEvent(a.eventName, [Pair("placement", a.placement), Pair("error", a.error)]);
        else if (string.IsNullOrEmpty(a.error)) service.LogEvent(a.eventName, [Pair("placement", "")]);
        else service.LogEvent(a.eventName);
    });

    public void LogEventTimesInFirstSection(long seconds) => Send(AnalyticsEvent.TIMES_PER_FIRST_SECTION, "timeplayed", seconds.ToString(CultureInfo.InvariantCulture));

    public void LogEventCheckPoint(string level) => Guard(AnalyticsEvent.COMPLETE_LEVEL, level, static (service, level) =>
    {
        // Joining a null would quietly send the bare prefix; level "12" gives "complete_level_12".
        ArgumentNullException.ThrowIfNull(level);
        service.LogEvent(AnalyticsEvent.COMPLETE_LEVEL + level);
    });

    public void SetUserproperties(string level) => Guard("user property level", level, static (service, level) =>
    {
        ArgumentNullException.ThrowIfNull(level);
        service.SetUserProperty("level", level);
    });

    private void Send(string name) => Guard(name, name, static (service, name) => service.LogEvent(name));

    private void Send(string name, string parameter, string value)
        => Guard(name, (name, parameter, value), static (service, a) => service.LogEvent(a.name, [Pair(a.parameter, a.value)]));

    /// <summary>
    /// Rejects null but lets empty text through. Call it only from within a sender, where Guard
    /// catches the throw; one null value drops the whole event.
    /// </summary>
    private static KeyValuePair<string, string> Pair(string name, string value)
        => new(name, value ?? throw new ArgumentNullException(name, $"the '{name}' parameter has no text"));

    // The state travels as an argument so the senders are static lambdas, made once rather than at every event.
    private void Guard<TState>(string what, TState state, Action<IAnalyticsService, TState> send)
    {
        var world = _world;
        if (world is null) return;
        try
        {
            // Looked up at each event, so a service registered late is used from then on.
            var service = world.Services.Get<IAnalyticsService>();
            if (service is null)
            {
                // The flag limits this warning to one per recorder, however many events are
                // dropped.
                if (!_reportedMissingService) world.Log.Warning("No analytics service is registered; analytics events are dropped");
                _reportedMissingService = true;
                return;
            }
            send(service, state);
        }
        catch (Exception ex)
        {
            world.Log.Error($"Analytics event '{what}' was dropped", ex);
        }
    }
}
