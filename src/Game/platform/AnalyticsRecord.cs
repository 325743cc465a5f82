namespace Game.Platform;

/// <summary>One recorded analytics call: an event with its parameters, or a user property with its value.</summary>
public sealed record AnalyticsRecord(DateTime Time, string Name, IReadOnlyList<KeyValuePair<string, string>> Parameters, string? UserPropertyValue)
{
    public bool IsUserProperty => UserPropertyValue is not null;

    /// <summary>The value of a named parameter, or null.</summary>
    public string? Parameter(string name)
    {
        foreach (var pair in Parameters)
            if (pair.Key == name) return pair.Value;
        return null;
    }
}
