namespace Engine;

/// <summary>How the last fetch of remote settings ended.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has ended yet, or one is still running.</summary>
    Pending,
    Success,
    Failure,
}
