namespace Engine;

/// <summary>Anything a routine can yield to wait for its completion (a routine, a scene load, a tween).</summary>
public interface IAwaitable
{
    bool IsCompleted { get; }
}
