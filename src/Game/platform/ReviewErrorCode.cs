namespace Game.Platform;

/// <summary>How a request to the store's review service ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    /// <summary>No store review service is present on this device.</summary>
    StoreNotFound = 1,
    /// <summary>The launch was given no ticket, or one that was already used.</summary>
    InvalidRequest = 2,
}
