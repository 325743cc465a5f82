namespace Engine;

/// <summary>Opens a web link outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>False (and nothing opened) when the link is refused or the opener failed.</summary>
    bool Open(string url);
}
