/*
 * Checks that LocalStoreReview runs a request's callback exactly once, whichever way the request
 * ends. Rig builds a world and a review over it, and atOnce decides whether a request opens a
 * dialog or completes immediately. The tests click the dialog's own buttons and count the
 * callbacks.
 */
using Engine;

namespace Game.Tests.Platform;

public class LocalStoreReviewTests
{
    private static (World World, LocalStoreReview Review) Rig(bool atOnce)
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        return (world, new LocalStoreReview(world, atOnce));
    }

    [Fact]
    public void TheDialogEndsTheFlowOnceWhicheverButtonIsPressed()
    {
        var (_, review) = Rig(atOnce: false);
        int done = 0;

        review.RequestReview(() => done++);
        var dialog = review.Dialog!;
        Assert.False(dialog.SubmitButton.Interactable, "nothing to submit before a star is chosen");
        dialog.StarButtons[3].Click();
        Assert.Equal(4, dialog.Stars);
        dialog.SubmitButton.Click();
        // A second click on the closed dialog must not count again, so done stays at 1.
        dialog.NotNowButton.Click();

        Assert.Equal(1, done);
        Assert.Null(review.Dialog);

        review.RequestReview(() => done++);
        review.Dialog!.NotNowButton.Click();
        Assert.Equal(2, done);
        Assert.Equal(2, review.Requests);
    }

    [Fact]
    public void AtOnceOrWhileADialogIsUpTheFlowEndsImmediately()
    {
        var (_, instant) = Rig(atOnce: true);
        int done = 0;
        instant.RequestReview(() => done++);
        Assert.Equal(1, done);
        Assert.Null(instant.Dialog);

        var (_, review) = Rig(atOnce: false);
        review.RequestReview(null);
        review.RequestReview(() => done++);
        // One call came from instant and one from the second request; the first request passed
        // null and keeps its dialog up.
        Assert.Equal(2, done);
    }
}
