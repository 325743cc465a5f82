namespace Game.Core;

/// <summary>Every plain preference key besides the player record, with the default its readers assume.</summary>
public static class PrefKey
{
    /// <summary>Rounds won or skipped over the life of the installation (default 0; the win panel reads it with default 1).</summary>
    public const string Level = "level";
    /// <summary>1 once red light, green light has been won (default 0); the result screen reads it too.</summary>
    public const string WinGame1 = "WIN_GAME_1";
    /// <summary>1 once the store review was requested (default 0).</summary>
    public const string ShowRate = "SHOW_RATE";
    /// <summary>Date and time of the first trip to the background (text; absent until then).</summary>
    public const string FirstTime = "FIRSTTIME";
    /// <summary>Last fetched remote switch of app-open adverts (default 1).</summary>
    public const string AppOpenAds = "appOpenAds";
    /// <summary>1 once the game has started on this installation (default 0).</summary>
    public const string StartedBefore = "started_before";
    /// <summary>Last fetched start-up delay in seconds (default 6).</summary>
    public const string TimeLoadStartapp = "time_load_startapp";
}
