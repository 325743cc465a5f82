namespace Engine;

/// <summary>Receives an advert network's events, on the main thread.</summary>
public interface IAdvertListener
{
    void OnAdLoaded(AdFormat format);

    void OnAdLoadFailed(AdFormat format, string error);

    void OnAdDisplayed(AdFormat format);

    void OnAdShowFailed(AdFormat format, string error);

    void OnAdClicked(AdFormat format);

    /// <summary>A reward advert was watched to the end.</summary>
    void OnAdRewarded(AdFormat format);

    void OnAdClosed(AdFormat format);
}
