namespace Engine;

/// <summary>Where an outside service's asynchronous operation stands.</summary>
public enum ServiceTaskStatus
{
    Pending,
    Completed,
    Faulted,
    Canceled,
}
