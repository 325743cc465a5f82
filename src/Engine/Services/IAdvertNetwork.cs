namespace Engine;

/// <summary>An advert network: loads adverts in the background and shows a loaded one over the game.</summary>
public interface IAdvertNetwork
{
    /// <summary>Listeners receive every event, of every format.</summary>
    void AddListener(IAdvertListener listener);

    void RemoveListener(IAdvertListener listener);

    /// <summary>Starts loading an advert of this format unless one is loaded or loading; the outcome arrives as
    /// OnAdLoaded or OnAdLoadFailed.</summary>
    void Load(AdFormat format);

    bool IsLoaded(AdFormat format);

    /// <summary>True while an advert covers the game.</summary>
    bool IsShowing { get; }

    /// <summary>Shows the loaded advert of this format (it is used up); events follow through the listeners.</summary>
    void Show(AdFormat format, string placement);
}
