/*
 * Pins down on which frame a tween or timer moves, calls back and completes. A test builds its own
 * TweenStage, so frames count from zero, and a duration in seconds times 60 gives the number of
 * steps it takes. Many tests stop one frame short to show that nothing has completed, then step
 * once more and compare the frame recorded by the callback. Positions under way are compared with
 * a tolerance, while end values must match exactly.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void StartingATweenChangesNothingUntilTheNextUpdate()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var tween = t.MoveTo(new Vector3(60, 0, 0), 1f, Ease.Linear);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.True(tween.IsActive);

        stage.Step();
        // One frame of 1/60 s into a linear 1 s move to x = 60.
        TweenAssert.Near(1f, t.Position.X);
    }

    [Fact]
    public void WithoutAnEaseATweenFollowsOutQuad()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        t.MoveX(100f, 1f);
        // 15 frames are a quarter of the second. OutQuad gives 1 - 0.75 * 0.75 = 0.4375 there, so
        // x is about 43.75 where a linear move would be at 25.
        stage.Step(15);
        TweenAssert.Near(100f * Easing.Evaluate(Ease.OutQuad, 0.25f), t.Position.X, 1e-3f);
    }

    [Fact]
    public void CompletionRunsOnceOnTheFrameTheDurationIsReached()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var frames = new List<long>();
        var tween = t.MoveTo(new Vector3(0, 5, 0), 0.5f).OnComplete(() => frames.Add(stage.Frame));

        // Half a second is 30 frames, so this stops one short: no callback yet, and the value has
        // not landed.
        stage.Step(29);
        Assert.Empty(frames);
        Assert.NotEqual(5f, t.Position.Y);

        stage.Step();
        Assert.Equal(new long[] { 30 }, frames);
        // Compared without a tolerance: the last step must land on the target itself, not on a
        // rounded interpolation.
        Assert.Equal(new Vector3(0, 5, 0), t.Position);
        Assert.False(tween.IsActive);

        // Running on for as long again would expose a second callback or a finished tween still
        // held by the manager.
        stage.Step(30);
        Assert.Single(frames);
        Assert.Equal(0, stage.Tweens.ActiveCount);
    }

    /// <summary>
    /// Runs a test's action from inside a component's frame, so that a tween can be started in the
    /// middle of a frame instead of between two steps.
    /// </summary>
    private sealed class Starter : Behaviour
    {
        public Action? OnFrameAction { get; set; }
        protected override void OnFrame() => OnFrameAction?.Invoke();
    }

    [Fact]
    public void AZeroLengthTimerStartedDuringAFrameCompletesOnTheNextFrame()
    {
        using var stage = new TweenStage();
        var obj = new SceneObject("starter");
        var starter = obj.AddComponent<Starter>();
        stage.World.Spawn(obj);
        // Runs one frame with no action set, so the component is already taking part in frames
        // when the action arrives.
        stage.Step();

        long startedAt = -1, completedAt = -1;
        starter.OnFrameAction = () =>
        {
            // Cleared first so the action runs once. Left in place, it would start another timer
            // on the following frame and overwrite startedAt.
            starter.OnFrameAction = null;
            startedAt = stage.Frame;
            stage.Tweens.Delay(0f).OnComplete(() => completedAt = stage.Frame);
        };
        stage.Step();
        // Even with no time to wait, the timer must not complete within the frame that started it.
        Assert.Equal(-1, completedAt);
        stage.Step();
        Assert.Equal(startedAt + 1, completedAt);
    }

    [Fact]
    public void ATimerCompletesAfterItsSeconds()
    {
        using var stage = new TweenStage();
        long completedAt = -1;
        stage.Tweens.Delay(0.25f).OnComplete(() => completedAt = stage.Frame);
        // 0.25 s is 15 frames; after 14 the timer must still be waiting.
        stage.Step(14);
        Assert.Equal(-1, completedAt);
        stage.Step();
        Assert.Equal(15, completedAt);
    }

    [Fact]
    public void ADelayHoldsTheTweenAndItsStartValueIsTakenWhenTheDelayEnds()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        long completedAt = -1;
        // The delay takes 15 frames and the move 30, so completion is due on frame 45: the delay
        // is added to the duration, not taken out of it.
        var tween = t.MoveX(10f, 0.5f, Ease.Linear).SetDelay(0.25f).OnComplete(() => completedAt = stage.Frame);

        stage.Step(10);
        Assert.False(tween.IsPlaying);
        t.Position = new Vector3(4, 0, 0); // moved by someone else while the tween waits
        stage.Step(5);                     // 0.25 s: the delay is over and the start is x = 4
        Assert.True(tween.IsPlaying);
        TweenAssert.Near(4f, t.Position.X);
        stage.Step(15);                    // half of the move
        // Half way from the late start: 4 + 0.5 * (10 - 4) = 7. A start taken when the tween was
        // made would give 5.
        TweenAssert.Near(7f, t.Position.X);
        stage.Step(15);
        Assert.Equal(45, completedAt);
        Assert.Equal(10f, t.Position.X);
    }

    /// <summary>
    /// An odd number of loops ends on a forward run at 10, an even number on a backward run at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 0f)]
    [InlineData(3, 10f)]
    [InlineData(4, 0f)]
    public void YoyoLoopsGoThereAndBackAndCompleteAfterTheLast(int loops, float endX)
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        int completions = 0;
        long completedAt = -1;
        t.MoveX(10f, 0.5f, Ease.Linear).SetLoops(loops, LoopType.Yoyo).OnComplete(() => { completions++; completedAt = stage.Frame; });

        stage.Step(15);
        TweenAssert.Near(5f, t.Position.X);
        // A single loop has no way back to look at, so it just runs its remaining 15 frames.
        if (loops >= 2)
        {
            stage.Step(21);                   // 0.1 s into loop 2, on the way back
            TweenAssert.Near(8f, t.Position.X);
            // 15 + 21 = 36 frames have run by now. With 3 loops this steps 90 - 1 - 36 = 53 more,
            // up to frame 89.
            stage.Step(30 * loops - 1 - 36);  // up to the frame before the end
            Assert.Equal(0, completions);
            stage.Step();
        }
        else stage.Step(15);

        Assert.Equal(1, completions);
        Assert.Equal(30 * loops, completedAt);
        Assert.Equal(endX, t.Position.X);
    }

    [Fact]
    public void RestartLoopsBeginAgainFromTheStart()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        int completions = 0;
        // With no loop type given, a loop starts over from 0. At frame 36 the second loop is 0.1 s
        // old, a fifth of its length, so x is 2; a yoyo would be at 8.
        t.MoveX(10f, 0.5f, Ease.Linear).SetLoops(3).OnComplete(() => completions++);
        stage.Step(36); // 0.1 s into loop 2
        TweenAssert.Near(2f, t.Position.X);
        // 36 + 53 = 89, one frame before the third loop ends. Completion belongs to the whole run,
        // so the ends of loops 1 and 2 must not have raised it.
        stage.Step(53);
        Assert.Equal(0, completions);
        stage.Step();
        Assert.Equal(1, completions);
        Assert.Equal(10f, t.Position.X);
    }

    [Fact]
    public void EndlessLoopsKeepGoingAndNeverComplete()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        bool completed = false;
        var tween = t.ScaleTo(2f, 0.5f, Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        for (int cycle = 0; cycle < 20; cycle++)
        {
            stage.Step(30); // at the end of a forward or a backward loop
            // Cycle 0 ends the first forward run at scale 2, cycle 1 the first backward run at 1,
            // and so on in turn.
            TweenAssert.Near(cycle % 2 == 0 ? 2f : 1f, t.LocalScale.X);
        }
        // The twentieth loop ran backward, so this is half of a forward one: 1.5.
        stage.Step(15);
        TweenAssert.Near(1.5f, t.LocalScale.X);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void OnlyARealTimeTweenAdvancesWhileTheTimeScaleIsZero(bool realTime, float expectedX)
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        stage.World.Clock.TimeScale = 0f;
        int updates = 0;
        // In real time 30 frames are half of the one-second move, which gives x = 5 with a
        // callback on all 30 frames, whatever the time scale is.
        t.MoveX(10f, 1f, Ease.Linear).SetRealTime(realTime).OnUpdate(() => updates++);
        stage.Step(30);
        TweenAssert.Near(expectedX, t.Position.X);
        // A frozen game-time tween steps once onto its start value, then waits without calling back.
        Assert.Equal(realTime ? 30 : 1, updates);
    }

    [Fact]
    public void AGameTimeTweenFollowsTheTimeScale()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        stage.World.Clock.TimeScale = 0.5f;
        t.MoveX(10f, 1f, Ease.Linear);
        // 60 frames at half speed are 0.5 s of game time, half of the move.
        stage.Step(60);
        TweenAssert.Near(5f, t.Position.X);
    }

    [Fact]
    public void TweensEndingOnTheSameFrameCompleteInTheOrderTheyStarted()
    {
        using var stage = new TweenStage();
        var a = stage.Spawn("a");
        var b = stage.Spawn("b");
        var order = new List<string>();
        // Started in the reverse of the spawn order, so the result cannot come from the order of
        // the objects. The timer shows that delays and moves share one sequence.
        b.MoveX(1f, 0.5f).OnComplete(() => order.Add("b"));
        a.MoveX(1f, 0.5f).OnComplete(() => order.Add("a"));
        stage.Tweens.Delay(0.5f).OnComplete(() => order.Add("timer"));
        stage.Step(30);
        Assert.Equal(new[] { "b", "a", "timer" }, order);
    }

    [Fact]
    public void ATweenStartedByACompletionBeginsOnTheNextFrame()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        long secondDone = -1;
        // The inner tween is made inside the completion on frame 30. Had it also stepped on that
        // frame, it would finish on 59, which the check after 29 more frames would catch.
        t.MoveX(1f, 0.5f).OnComplete(() => t.MoveX(2f, 0.5f).OnComplete(() => secondDone = stage.Frame));
        stage.Step(30);
        Assert.Equal(1f, t.Position.X);
        stage.Step(29);
        Assert.Equal(-1, secondDone);
        stage.Step();
        Assert.Equal(60, secondDone);
        Assert.Equal(2f, t.Position.X);
    }

    [Fact]
    public void ARoutineYieldingATweenResumesWhenItCompletes()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        long resumedAt = -1;
        IEnumerator Body()
        {
            // Yielding the tween itself makes the routine wait for its completion, with no
            // separate wait of equal length.
            yield return t.MoveX(3f, 0.5f);
            resumedAt = stage.Frame;
        }
        stage.World.StartRoutine(Body());
        stage.Step(30);
        // Routines run before tweens in a frame: the routine sees the completion one frame later.
        Assert.Equal(-1, resumedAt);
        stage.Step();
        Assert.Equal(31, resumedAt);
        Assert.Equal(3f, t.Position.X);
    }

    [Fact]
    public void OnUpdateRunsAfterEveryStepThatMovedTheValue()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        var seen = new List<float>();
        // 0.1 s is 6 frames, so the last 4 of the 10 steps must add nothing to the list. The
        // callback reads the position after the tween has written it, which is why the last entry
        // is already the exact end value.
        t.MoveX(1f, 0.1f, Ease.Linear).OnUpdate(() => seen.Add(t.Position.X));
        stage.Step(10);
        Assert.Equal(6, seen.Count);
        Assert.Equal(1f, seen[^1]);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] > seen[i - 1]);
    }
}
