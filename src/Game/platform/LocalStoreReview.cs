using Engine;

/// <summary>The store's review prompt on the desktop: an in-game dialog with five stars. With
/// <see cref="CompleteAtOnce"/> (tests and --autoplay) the flow ends at once without a dialog.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly World _world;

    public LocalStoreReview(World world, bool completeAtOnce)
    {
        _world = world;
        CompleteAtOnce = completeAtOnce;
    }

    public bool CompleteAtOnce { get; set; }

    /// <summary>Review flows asked for this run.</summary>
    public int Requests { get; private set; }

    /// <summary>The dialog on screen, or null.</summary>
    public StoreReviewDialog? Dialog { get; private set; }

    public void RequestReview(Action? done)
    {
        Requests++;
        if (CompleteAtOnce || Dialog is not null)
        {
            done?.Invoke();
            return;
        }
        Dialog = StoreReviewDialog.Open(_world, stars =>
        {
            Dialog = null;
            _world.Log.Info(stars > 0 ? $"Store review: {stars} of 5 stars" : "Store review: not now");
            done?.Invoke();
        });
    }
}
