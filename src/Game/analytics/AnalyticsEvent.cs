/// <summary>The names of the analytics events.</summary>
public static class AnalyticsEvent
{
    public const string LEVEL_START = "level_start";
    public const string LEVEL_COMPLETE = "level_complete";
    public const string LEVEL_FAIL = "level_fail";
    public const string EARN_VIRTUAL_CURRENCY = "earn_virtual_currency";
    public const string SPEND_VIRTUAL_CURRENCY = "spend_virtual_currency";
    public const string TIMES_PER_FIRST_SECTION = "times_per_first_section";
    /// <summary>A prefix: the level number is appended.</summary>
    public const string COMPLETE_LEVEL = "complete_level_";
}
