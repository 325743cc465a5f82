namespace Engine;

/// <summary>An asynchronous operation of an outside service. Local services finish it on the main thread,
/// so its continuations run there; a routine can also yield it to wait.</summary>
public class ServiceTask : IAwaitable
{
    private List<Action<ServiceTask>>? _continuations;

    public ServiceTaskStatus Status { get; private set; }
    public Exception? Exception { get; private set; }

    /// <summary>True once the operation ended in any way (success, fault or cancellation).</summary>
    public bool IsCompleted => Status != ServiceTaskStatus.Pending;
    public bool IsCompletedSuccessfully => Status == ServiceTaskStatus.Completed;
    public bool IsFaulted => Status == ServiceTaskStatus.Faulted;
    public bool IsCanceled => Status == ServiceTaskStatus.Canceled;

    /// <summary>Runs <paramref name="continuation"/> when the task ends, or at once when it already has.</summary>
    public void ContinueWith(Action<ServiceTask> continuation)
    {
        if (IsCompleted)
        {
            continuation(this);
            return;
        }
        (_continuations ??= new List<Action<ServiceTask>>(1)).Add(continuation);
    }

    public void SetCompleted() => Finish(ServiceTaskStatus.Completed, null);
    public void SetFaulted(Exception exception) => Finish(ServiceTaskStatus.Faulted, exception);
    public void SetCanceled() => Finish(ServiceTaskStatus.Canceled, null);

    protected void Finish(ServiceTaskStatus status, Exception? exception)
    {
        if (IsCompleted) throw new InvalidOperationException("the task has already ended");
        Status = status;
        Exception = exception;
        var continuations = _continuations;
        _continuations = null;
        if (continuations is null) return;
        foreach (var continuation in continuations) continuation(this);
    }
}
