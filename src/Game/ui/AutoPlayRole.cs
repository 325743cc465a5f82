namespace Game.UI;

/// <summary>What an automated player uses a button for.</summary>
public enum AutoPlayRole
{
    /// <summary>Starts the round from the start panel.</summary>
    Start,
    /// <summary>Takes the revive offer (watching its reward advert).</summary>
    Revive,
    /// <summary>Goes on from a result screen.</summary>
    Continue,
    /// <summary>Closes a dialog that covers the game (the store review).</summary>
    Dismiss,
}
