namespace Game.Platform;

/// <summary>How the local advert network behaves.</summary>
public sealed record LocalAdvertSettings
{
    /// <summary>Adverts load at once and finish at once, watched to the end (tests and --autoplay).</summary>
    public bool CompleteAtOnce { get; init; }
    /// <summary>Seconds of game time an advert takes to load; short enough that the app-open advert is ready within the
    /// shipped start-up wait.</summary>
    public float LoadSeconds { get; init; } = 1f;
    /// <summary>Countdown of a reward advert, in real seconds.</summary>
    public float RewardSeconds { get; init; } = 3f;
    /// <summary>Countdown of an interstitial or app-open advert, in real seconds.</summary>
    public float InterstitialSeconds { get; init; } = 2f;
}
