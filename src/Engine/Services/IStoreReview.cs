namespace Engine;

/// <summary>The store's review prompt.</summary>
public interface IStoreReview
{
    /// <summary>Asks for the review flow; <paramref name="done"/> runs once when it is over, shown or not.</summary>
    void RequestReview(Action? done);
}
