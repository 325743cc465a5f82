namespace Game.Core;

/// <summary>Every plain preference key besides the player record, with the default its readers assume.</summary>
public static class PrefKey
{
    /// <summary>Rounds won or skipped over the life of the installation (default 0; the win panel reads it with default 1).</summary>
    public const string Level = "level";
    /// <summary>Wins of the glass bridge (default 0).</summary>
    public const string LevelGame2 = "LEVEL_GAME_2";
    /// <summary>Wins of marbles (default 0).</summary>
    public const string LevelGame4 = "LEVEL_GAME_4";
    /// <summary>Wins of hammer and holes (default 0).</summary>
    public const string LevelGame7 = "LEVEL_GAME_7";
    /// <summary>Wins of the shape-glass bridge (default 0).</summary>
    public const string LevelGame8 = "LEVEL_GAME_8";
    /// <summary>Wins of the cloud stage (default 0).</summary>
    public const string LevelGame9 = "LEVEL_GAME_9";
    /// <summary>1 once red light, green light has been won (default 0).</summary>
    public const string WinGame1 = "WIN_GAME_1";
    /// <summary>Wins of candy carving (default 0).</summary>
    public const string WinGame3 = "WIN_GAME_3";
    /// <summary>Wins of the runner (default 0).</summary>
    public const string WinGame6 = "WIN_GAME_6";
    /// <summary>Map loads of red light, green light (default 0).</summary>
    public const string CountPlay = "Count_Play";
    /// <summary>1 once the store review was requested (default 0).</summary>
    public const string ShowRate = "SHOW_RATE";
    /// <summary>Date and time of the first trip to the background (text; absent until then).</summary>
    public const string FirstTime = "FIRSTTIME";
    /// <summary>Last fetched remote switch of app-open adverts (default 1).</summary>
    public const string AppOpenAds = "appOpenAds";
    /// <summary>Last fetched start-up delay in seconds (default 6).</summary>
    public const string TimeLoadStartapp = "time_load_startapp";
}
