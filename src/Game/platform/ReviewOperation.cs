using Engine;

namespace Game.Platform;

/// <summary>A request to the store's review service; a routine can yield it to wait for its end.</summary>
public class ReviewOperation : IAwaitable
{
    public bool IsCompleted { get; private set; }

    /// <summary>How it ended; meaningful once <see cref="IsCompleted"/>.</summary>
    public ReviewErrorCode Error { get; private set; }

    internal void Complete(ReviewErrorCode error)
    {
        if (IsCompleted) return;
        Error = error;
        IsCompleted = true;
    }
}
