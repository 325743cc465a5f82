namespace Game.Platform;

/// <summary>A request for a review ticket; holds the ticket when it ended without error.</summary>
public sealed class ReviewRequest : ReviewOperation
{
    public PlayReviewInfo? Result { get; private set; }

    internal void Complete(PlayReviewInfo ticket)
    {
        Result = ticket;
        Complete(ReviewErrorCode.NoError);
    }
}
