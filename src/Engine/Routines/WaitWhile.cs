namespace Engine;

/// <summary>Yield to wait while the condition holds; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IAwaitable
{
    public bool IsCompleted => !condition();
}
