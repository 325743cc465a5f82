namespace Engine;

/// <summary>A <see cref="ServiceTask"/> that yields a value when it completes.</summary>
public sealed class ServiceTask<T> : ServiceTask
{
    private T? _result;

    /// <summary>The value of a successfully completed task.</summary>
    public T Result => IsCompletedSuccessfully ? _result! : throw new InvalidOperationException($"the task has no result (status {Status})");

    public void SetResult(T result)
    {
        _result = result;
        Finish(ServiceTaskStatus.Completed, null);
    }
}
