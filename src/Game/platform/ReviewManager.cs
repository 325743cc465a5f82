using Engine;

namespace Game.Platform;

/// <summary>The client of the store's review service: asks for a ticket, then launches the review dialog with it.
/// The service is looked up at each call, so a device without one answers with an error instead of failing.</summary>
public sealed class ReviewManager
{
    private readonly ServiceRegistry _services;

    public ReviewManager(ServiceRegistry services) => _services = services;

    public ReviewRequest RequestReviewFlow()
    {
        var request = new ReviewRequest();
        if (_services.Get<IStoreReview>() is null) request.Complete(ReviewErrorCode.StoreNotFound);
        else request.Complete(new PlayReviewInfo());
        return request;
    }

    /// <summary>Shows the store's dialog; the operation ends when the dialog is over, whatever the player chose.</summary>
    public ReviewOperation LaunchReviewFlow(PlayReviewInfo? info)
    {
        var launch = new ReviewOperation();
        var review = _services.Get<IStoreReview>();
        if (review is null)
        {
            launch.Complete(ReviewErrorCode.StoreNotFound);
            return launch;
        }
        if (info is null || info.IsUsed)
        {
            launch.Complete(ReviewErrorCode.InvalidRequest);
            return launch;
        }
        info.IsUsed = true;
        review.RequestReview(() => launch.Complete(ReviewErrorCode.NoError));
        return launch;
    }
}
