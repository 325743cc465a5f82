/*
 * Covers how tweens end other than by running out: killed or completed through their handle,
 * killed by target or all at once, stopped because an object was destroyed, or ended by a failing
 * callback. The recurring pattern is to end a tween, step well past its normal duration, and check
 * that nothing moved and no completion callback ran. Handles are expected to outlive their tweens,
 * so calls on a finished one must have no effect. The stage's LogLines show whether an ending was
 * quiet or reported as an error.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenKillTests
{
    [Fact]
    public void KillWithoutCompletionStopsWhereTheTweenIs()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        bool completed = false;
        var tween = t.MoveX(10f, 1f, Ease.Linear).OnComplete(() => completed = true);
        stage.Step(30);
        tween.Kill();
        // Read after the kill, so the comparison with 5 also shows that Kill itself did not move
        // the object.
        float x = t.Position.X;
        stage.Step(60);
        TweenAssert.Near(5f, x);
        Assert.Equal(x, t.Position.X);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndCompletesOnce()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        int completions = 0;
        var tween = t.MoveX(10f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);
        stage.Step(10);
        // Only 10 of 180 frames have run. Completing skips the remaining loops and goes straight
        // to where the last would end.
        tween.Kill(complete: true);
        Assert.Equal(10f, t.Position.X); // three yoyo loops end at the far end
        Assert.Equal(1, completions);
        tween.Complete();
        // 200 frames exceed the full 3 s, so a tween that had somehow survived would complete
        // again within them.
        stage.Step(200);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletingATweenStillInItsDelayTakesItsStartAndJumpsToTheEnd()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn(position: new Vector3(1, 2, 3));
        bool completed = false;
        // The 5 s delay lasts 300 frames, so after three steps the move has not begun. Completing
        // must still take X and Z from the object's position and change only Y.
        var tween = t.MoveY(8f, 1f).SetDelay(5f).OnComplete(() => completed = true);
        stage.Step(3);
        tween.Complete();
        Assert.True(completed);
        Assert.Equal(new Vector3(1, 8, 3), t.Position);
    }

    [Fact]
    public void KillByTargetStopsExactlyThatTargetsTweens()
    {
        using var stage = new TweenStage();
        var a = stage.Spawn("a");
        var b = stage.Spawn("b");
        var board = new SceneObject("board");
        stage.World.Spawn(board);

        var aMove = a.MoveX(10f, 1f);
        var aScale = a.ScaleTo(2f, 1f);
        var bMove = b.MoveX(10f, 1f);
        // SetTarget replaces the default target: this scale moves b but now counts as the board's.
        // Kill by target therefore goes by the stated target, not by what is moved.
        var tiedToBoard = b.ScaleTo(3f, 1f).SetTarget(board);
        var timer = stage.Tweens.Delay(1f).SetTarget(board);
        var free = stage.Tweens.Delay(1f);
        stage.Step();

        Assert.Equal(2, stage.Tweens.Kill(a));
        Assert.False(aMove.IsActive);
        Assert.False(aScale.IsActive);
        Assert.True(bMove.IsActive && tiedToBoard.IsActive && timer.IsActive && free.IsActive);

        // The board's two are the scale of b and the timer, which moves nothing at all.
        Assert.Equal(2, board.KillTweens());
        Assert.False(tiedToBoard.IsActive);
        Assert.False(timer.IsActive);
        Assert.True(bMove.IsActive && free.IsActive);
        Assert.Equal(0, b.SceneObject.KillTweens()); // b's own tweens target its transform, not its object
        // Still true because of bMove, whose target is the transform.
        Assert.True(stage.Tweens.IsTweening(b));
    }

    [Fact]
    public void KillAllStopsEveryTweenAndCanCompleteThem()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        int completions = 0;
        t.MoveX(1f, 1f).OnComplete(() => completions++);
        stage.Tweens.Delay(2f).OnComplete(() => completions++);
        var left = stage.Tweens.Delay(3f).OnComplete(() => completions += 10);
        // Already dead when KillAll runs, so it is neither counted nor completed; its callback
        // would have raised the total by 10.
        left.Kill();
        // No frame has been stepped yet, so completion also has to work for tweens that have never
        // been updated, and the move still lands on 1.
        Assert.Equal(2, stage.Tweens.KillAll(complete: true));
        Assert.Equal(2, completions);
        Assert.Equal(1f, t.Position.X);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusedItsSlot()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var old = stage.Tweens.Delay(0.1f);
        stage.Step(10); // finished and back in the pool
        Assert.False(old.IsActive);

        bool fresh = false;
        var reused = t.MoveX(5f, 1f).OnComplete(() => fresh = true);
        old.Kill(complete: true);
        // If one of these calls reached the new tween, it would loop for ever, wait 9 s or lose
        // its own callback, and the checks after 60 frames would fail. On a stale handle the chain
        // runs through without effect.
        old.SetLoops(-1).SetDelay(9f).OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.True(reused.IsActive);
        Assert.False(fresh);
        stage.Step(60);
        Assert.True(fresh);
        Assert.Equal(5f, t.Position.X);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsWithoutCompletingOrComplaining()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        bool completed = false;
        var tween = t.MoveX(10f, 1f).OnComplete(() => completed = true);
        stage.Step(10);
        stage.World.Destroy(t.SceneObject);
        // 100 frames are more than the 50 the move had left, so completed staying false shows that
        // it was stopped and did not finish.
        stage.Step(100);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Empty(stage.LogLines.Lines);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenTiedToADestroyedTargetStopsEvenIfWhatItMovesLives()
    {
        using var stage = new TweenStage();
        var icon = stage.Spawn("icon");
        var board = new SceneObject("board");
        stage.World.Spawn(board);
        bool completed = false;
        // The getter and setter touch no scene object, so the target set here is the only tie to
        // the board that can stop this tween.
        var count = stage.Tweens.To(() => 0, _ => { }, 100, 1f).SetTarget(board).OnComplete(() => completed = true);
        var punch = icon.ScaleTo(1.15f, 0.15f).SetLoops(2, LoopType.Yoyo).SetTarget(board);
        stage.Step(2);
        stage.World.Destroy(board);
        stage.Step(100);
        Assert.False(count.IsActive);
        Assert.False(punch.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void TweeningAnObjectAlreadyDestroyedGivesAnInactiveHandle()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        stage.World.Destroy(t.SceneObject);
        stage.Step();
        // A destroyed object yields an inactive handle instead of an exception. Chaining on it is
        // allowed, and the callback is never called.
        var tween = t.MoveTo(Vector3.One, 1f).OnComplete(() => throw new InvalidOperationException("never"));
        Assert.False(tween.IsActive);
        stage.Step(100);
        Assert.Empty(stage.LogLines.Lines);
    }

    [Fact]
    public void TweeningAnObjectThatIsNotInAWorldIsRefusedClearly()
    {
        var detached = new SceneObject("loose");
        // An object that was never spawned is treated differently from a destroyed one: the call
        // throws at once, and the message names the object.
        var error = Assert.Throws<InvalidOperationException>(() => detached.Transform.MoveTo(Vector3.One, 1f));
        Assert.Contains("'loose'", error.Message);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherTweensGoOn()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        bool otherDone = false;
        stage.Tweens.Delay(0.1f).OnComplete(() => throw new InvalidOperationException("boom in completion"));
        // The setter throws on its first use and the tween ends there. If it were kept running,
        // twelve frames would log the error many times instead of once.
        var broken = stage.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom in setter"), 1f, 1f);
        t.MoveX(2f, 0.2f).OnComplete(() => otherDone = true);
        // 12 frames are 0.2 s, enough for the delay to finish at 0.1 s and for the healthy move to
        // complete.
        stage.Step(12);
        Assert.True(otherDone);
        Assert.Equal(2f, t.Position.X);
        Assert.False(broken.IsActive);
        Assert.Equal(1, stage.LogLines.Count("boom in completion"));
        Assert.Equal(1, stage.LogLines.Count("boom in setter"));
        Assert.Equal(2, stage.LogLines.Count("[ERROR]"));
    }

    [Fact]
    public void KillingFromInsideACallbackIsSafe()
    {
        using var stage = new TweenStage();
        var a = stage.Spawn("a");
        var b = stage.Spawn("b");
        var bMove = b.MoveX(5f, 1f);
        // After 6 frames this callback runs while the stage is still updating its tweens, so
        // KillAll changes the set in the middle of a pass.
        a.MoveX(1f, 0.1f).OnComplete(() => stage.Tweens.KillAll());
        stage.Step(6);
        Assert.False(bMove.IsActive);
        // Read after the kill, wherever b had got to by then; only standing still from here on is
        // required.
        float x = b.Position.X;
        stage.Step(10);
        Assert.Equal(x, b.Position.X);
    }
}
