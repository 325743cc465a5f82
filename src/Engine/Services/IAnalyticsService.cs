namespace Engine;

/// <summary>An analytics event logger: named events with ordered text parameters, and text user properties.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);

    void SetUserProperty(string name, string value);
}
