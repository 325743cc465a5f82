/*
 * Exercises the review request from the manager down to the local store dialog. The manager asks
 * for a ticket, launches the dialog with it, and keeps it in _playReviewInfo until the dialog has
 * closed. The last test skips the manager and uses the client directly to check the two steps,
 * request and launch, with their error codes. The Rig can leave the store out, which makes the
 * request itself fail.
 */
using Engine;
using Engine.Logging;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Screens;

public class InAppReviewManagerTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(bool withStore)
        {
            GameStatics.ResetForNewRun();
            Log.AddSink(Lines);
            World = new World(Log);
            // The assignment inside the argument fills Store and registers the same object.
            // Without a store the property stays null and no service is registered.
            if (withStore) World.Services.Register<IStoreReview>(Store = new LocalStoreReview(World));
            Host = new HeadlessHost(World);
            var obj = new SceneObject("InAppReviewManager");
            Manager = obj.AddComponent(new InAppReviewManager());
            World.Spawn(obj);
            // One frame passes so that the spawned manager is running before a test calls Show.
            Host.StepFrame();
        }

        public Log Log { get; } = new();
        public MemoryLogSink Lines { get; } = new();
        public World World { get; }
        public HeadlessHost Host { get; }
        public LocalStoreReview? Store { get; }
        public InAppReviewManager Manager { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void WithoutAStoreTheRequestErrorIsLoggedByName()
    {
        using var rig = new Rig(withStore: false);
        rig.Manager.Show();
        rig.Host.StepFrames(2);
        Assert.Contains(rig.Lines.Lines, l => l.Contains("[ERROR]") && l.EndsWith(nameof(ReviewErrorCode.StoreNotFound)));
        Assert.Null(rig.Manager._playReviewInfo);
    }

    [Fact]
    public void TheTicketIsHeldWhileTheDialogIsOpenAndClearedWhenItCloses()
    {
        using var rig = new Rig(withStore: true);
        rig.Manager.Show();
        rig.Host.StepFrames(2);
        var dialog = rig.Store!.OpenDialog;
        Assert.NotNull(dialog);
        Assert.NotNull(rig.Manager._playReviewInfo);

        dialog.Choose(4);
        dialog.Submit();
        rig.Host.Advance(1f);
        // The dialog stays up for a while after a rating is submitted. It must still be open after
        // 1 second and gone after 1.3, and the ticket is released only with it.
        Assert.NotNull(rig.Store.OpenDialog);
        rig.Host.Advance(0.3f);
        Assert.Null(rig.Store.OpenDialog);
        Assert.Null(rig.Manager._playReviewInfo);
        Assert.True(rig.Lines.Contains("4 of 5 stars"));
        Assert.DoesNotContain(rig.Lines.Lines, l => l.Contains("[ERROR]"));
    }

    [Fact]
    public void SubmittingNeedsAStarAndASecondRequestWhileOpenEndsAtOnce()
    {
        using var rig = new Rig(withStore: true);
        rig.Manager.Show();
        rig.Host.StepFrame();
        var dialog = rig.Store!.OpenDialog!;
        Assert.False(dialog.SubmitButton!.Interactable);
        // Calling Submit directly goes past the disabled button, so the dialog itself has to
        // refuse while no star is chosen.
        dialog.Submit();
        Assert.Same(dialog, rig.Store.OpenDialog);

        bool secondDone = false;
        // The second caller is answered at once so that it does not wait on a dialog it did not
        // open; the first dialog stays untouched.
        rig.Store.RequestReview(() => secondDone = true);
        Assert.True(secondDone);
        Assert.Same(dialog, rig.Store.OpenDialog);
    }

    [Fact]
    public void ATicketLaunchesOneDialogOnly()
    {
        using var rig = new Rig(withStore: true);
        var client = new ReviewManager(rig.World.Services);
        var request = client.RequestReviewFlow();
        Assert.True(request.IsCompleted);
        Assert.Equal(ReviewErrorCode.NoError, request.Error);
        // The launch stays incomplete for as long as the dialog is open, whereas the request
        // before it completed immediately.
        var first = client.LaunchReviewFlow(request.Result);
        Assert.False(first.IsCompleted);
        // The ticket was used up by the first launch. Using it again, or passing null, ends at
        // once with InvalidRequest.
        var again = client.LaunchReviewFlow(request.Result);
        Assert.True(again.IsCompleted);
        Assert.Equal(ReviewErrorCode.InvalidRequest, again.Error);
        Assert.Equal(ReviewErrorCode.InvalidRequest, client.LaunchReviewFlow(null).Error);

        // Declining counts as a normal end: the operation completes without an error.
        rig.Store!.OpenDialog!.NotNow();
        Assert.True(first.IsCompleted);
        Assert.Equal(ReviewErrorCode.NoError, first.Error);
    }
}
