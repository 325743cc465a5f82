namespace Engine;

/// <summary>Remote tuning values: defaults, a fetch with a cache lifetime, activation of what was fetched and typed reads.</summary>
public interface IRemoteSettingsService
{
    /// <summary>Values read for keys the active settings do not hold.</summary>
    void SetDefaults(IReadOnlyDictionary<string, double> defaults);

    /// <summary>Fetches fresh values unless the last fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    ServiceTask FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones.</summary>
    ServiceTask ActivateAsync();

    RemoteFetchStatus LastFetchStatus { get; }
    RemoteFetchFailureReason LastFetchFailureReason { get; }
    /// <summary>Until when fetches are refused after a throttled one.</summary>
    DateTime ThrottledEndTime { get; }
    /// <summary>When the last successful fetch happened.</summary>
    DateTime FetchTime { get; }

    /// <summary>The active value of a key as a number (its default, or 0, when it holds none).</summary>
    double GetDouble(string key);
}
