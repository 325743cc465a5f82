namespace Engine;

/// <summary>Why the last fetch of remote settings failed.</summary>
public enum RemoteFetchFailureReason
{
    None,
    Error,
    Throttled,
}
