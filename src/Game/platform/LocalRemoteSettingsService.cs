using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Game.Platform;

/// <summary>Remote settings read from a JSON file of numbers ({"appOpenAds": 1, "time_load_startapp": 2}). A fetch takes
/// a short moment, honours the cache lifetime, is throttled after too many fetches in a window, and fails with reason
/// error when the file is missing, not a regular file, too large, not readable or not valid text. While a newer fetch
/// is still running the last status reads pending. Activation makes the fetched values the ones read.</summary>
public sealed class LocalRemoteSettingsService : IRemoteSettingsService
{
    // Far above any real settings file; a bigger one is a mistake, not settings.
    private const long MaxFileBytes = 1024 * 1024;
    private const int IgnoredSettingsNamed = 5;

    private readonly World _world;
    private readonly string? _path;
    private readonly Dictionary<string, double> _defaults = new();
    private Dictionary<string, double> _active = new();
    private Dictionary<string, double>? _fetched;
    private readonly List<DateTime> _recentFetches = new();
    private int _inFlight;

    public LocalRemoteSettingsService(World world, string? path)
    {
        _world = world;
        _path = path;
    }

    /// <summary>Seconds of game time a fetch takes.</summary>
    public float FetchSeconds { get; set; } = 0.05f;
    /// <summary>Fetches allowed within <see cref="ThrottleWindow"/> before further ones are throttled.</summary>
    public int ThrottleLimit { get; set; } = 5;
    public TimeSpan ThrottleWindow { get; set; } = TimeSpan.FromHours(1);

    public RemoteFetchStatus LastFetchStatus { get; private set; } = RemoteFetchStatus.Pending;
    public RemoteFetchFailureReason LastFetchFailureReason { get; private set; }
    public DateTime ThrottledEndTime { get; private set; }
    public DateTime FetchTime { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, double> defaults)
    {
        _defaults.Clear();
        foreach (var pair in defaults) _defaults[pair.Key] = pair.Value;
    }

    public ServiceTask FetchAsync(TimeSpan cacheExpiration)
    {
        var task = new ServiceTask();
        LastFetchStatus = RemoteFetchStatus.Pending;
        _inFlight++;
        _world.DelayedCalls.Schedule(null, () => Finish(task, cacheExpiration), FetchSeconds, 0f);
        return task;
    }

    public ServiceTask ActivateAsync()
    {
        var task = new ServiceTask();
        if (_fetched is not null)
        {
            _active = _fetched;
            _fetched = null;
        }
        task.SetCompleted();
        return task;
    }

    public double GetDouble(string key)
    {
        if (_active.TryGetValue(key, out double value)) return value;
        return _defaults.TryGetValue(key, out double fallback) ? fallback : 0d;
    }

    private void Finish(ServiceTask task, TimeSpan cacheExpiration)
    {
        _inFlight--;
        var now = _world.Clock.Now;
        if (LastFetchSucceededWithin(now, cacheExpiration))
        {
            Succeed(task, _fetched ?? _active, FetchTime);
            return;
        }
        _recentFetches.RemoveAll(t => now - t >= ThrottleWindow);
        if (_recentFetches.Count >= ThrottleLimit)
        {
            ThrottledEndTime = _recentFetches[0] + ThrottleWindow;
            Fail(task, RemoteFetchFailureReason.Throttled, $"fetches are throttled until {ThrottledEndTime.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        _recentFetches.Add(now);
        if (!TryRead(out var values, out string error))
        {
            _world.Log.Warning($"Remote settings fetch failed: {error}");
            Fail(task, RemoteFetchFailureReason.Error, error);
            return;
        }
        Succeed(task, values, now);
    }

    private bool LastFetchSucceededWithin(DateTime now, TimeSpan cacheExpiration)
        => cacheExpiration > TimeSpan.Zero && FetchTime != default && now - FetchTime < cacheExpiration;

    private void Succeed(ServiceTask task, Dictionary<string, double> values, DateTime fetchTime)
    {
        _fetched = values;
        FetchTime = fetchTime;
        LastFetchStatus = _inFlight > 0 ? RemoteFetchStatus.Pending : RemoteFetchStatus.Success;
        LastFetchFailureReason = RemoteFetchFailureReason.None;
        task.SetCompleted();
    }

    private void Fail(ServiceTask task, RemoteFetchFailureReason reason, string error)
    {
        LastFetchStatus = _inFlight > 0 ? RemoteFetchStatus.Pending : RemoteFetchStatus.Failure;
        LastFetchFailureReason = reason;
        task.SetFaulted(new IOException(error));
    }

    private bool TryRead(out Dictionary<string, double> values, out string error)
    {
        values = new Dictionary<string, double>();
        if (_path is null)
        {
            error = $"no {RemoteSettingsFile.FileName} was found";
            return false;
        }
        if (RegularFile.TryRead(_path, MaxFileBytes, out byte[] content, out string problem) != FileReadOutcome.Read)
        {
            error = $"'{_path}' cannot be read: {problem}";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"'{_path}' does not hold a JSON object";
                return false;
            }
            int ignored = 0;
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (TryNumber(member.Value, out double number)) values[member.Name] = number;
                else if (++ignored <= IgnoredSettingsNamed) _world.Log.Warning($"Remote setting '{member.Name}' in '{_path}' is not a number; ignored");
            }
            // A file of thousands of odd keys gets a few lines and a count, not a line per key.
            if (ignored > IgnoredSettingsNamed)
                _world.Log.Warning($"{(ignored - IgnoredSettingsNamed).ToString(CultureInfo.InvariantCulture)} more remote settings in '{_path}' are not numbers; ignored");
            error = "";
            return true;
        }
        catch (JsonException ex)
        {
            error = $"'{_path}' is not valid JSON: {ex.Message}";
        }
        catch (InvalidOperationException ex)
        {
            // Escapes such as a lone "\ud800" parse, but cannot be read back as text.
            error = $"'{_path}' holds text that is not valid Unicode: {ex.Message}";
        }
        values.Clear();
        return false;
    }

    private static bool TryNumber(JsonElement value, out double number)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return value.TryGetDouble(out number);
            case JsonValueKind.True:
                number = 1;
                return true;
            case JsonValueKind.False:
                number = 0;
                return true;
            case JsonValueKind.String:
                return double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);
            default:
                number = 0;
                return false;
        }
    }
}
