namespace Engine;

/// <summary>The kinds of advert an advert network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    AppOpen,
    Banner,
}
