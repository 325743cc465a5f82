namespace Engine;

/// <summary>Yield to wait until the condition holds; it is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IAwaitable
{
    public bool IsCompleted => condition();
}
