using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Tweens;

public class TweenAllocationTests
{
    [Fact]
    public void RunningTweensOfEveryKindAllocateNothingPerFrame()
    {
        using var stage = new TweenStage();
        float value = 0f;
        var path = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 1) };
        for (int i = 0; i < 20; i++)
        {
            var t = stage.Spawn($"o{i}");
            t.MoveTo(new Vector3(i, 1, 0), 0.3f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleX(2f, 0.4f).SetLoops(-1);
            t.RotateTo(new Vector3(0, 90, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
            t.LookAtTween(new Vector3(5, 5, 5), 0.5f).SetLoops(-1);
            t.JumpTo(new Vector3(3, 0, 3), 1f, 2, 0.6f).SetLoops(-1);
            t.PathTo(path, 0.7f, orientToPath: true, type: PathType.CatmullRom).SetLoops(-1, LoopType.Yoyo);
            t.ShakePosition(0.5f, Vector3.One).SetLoops(-1);
            t.ShakeRotation(0.5f, new Vector3(0, 0, 20)).SetLoops(-1).SetRealTime();
            t.PunchScale(new Vector3(0.2f), 0.5f).SetLoops(-1);
        }
        stage.Tweens.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => value += 0f);
        stage.Step(120); // warm up: every tween started, every loop boundary crossed

        // A per-frame allocation shows in every window; a one-off of the runtime (a method recompiled at a higher
        // tier under load) shows in one at most, so the quietest of three windows is the tweens' own figure.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step(120);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(181, stage.Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FinishedTweensAreReusedRatherThanAllocatedAgain()
    {
        using var stage = new TweenStage();
        var t = stage.Spawn();
        for (int i = 0; i < 50; i++) t.MoveX(i, 0.1f);
        stage.Step(10); // all done and pooled

        // Each round starts fifty tweens on the pooled ones and runs them to the end, back into the pool.
        void Round(int _)
        {
            for (int i = 0; i < 50; i++) t.MoveX(i, 0.1f).SetEase(Ease.InOutBack).SetLoops(2, LoopType.Yoyo);
            stage.Step(15);
        }
        Assert.Equal(0, SteadyAllocation.Of(Round, warmUpFrames: 1, measuredFrames: 1));
    }

    [Fact]
    public void ABurstAsLargeAsTheReserveStartsWithoutAllocating()
    {
        using var stage = new TweenStage();
        var pieces = new Transform[40];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = stage.Spawn($"piece{i}");
        pieces[0].MoveX(1f, 0.1f);
        stage.Step(10); // the code run once, its tween back in the pool

        stage.Tweens.Reserve(2 * pieces.Length);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i].JumpTo(new Vector3(i, 0f, 1f), 0.3f, 1, 0.5f, Ease.OutQuad);
            pieces[i].RotateQuaternionTo(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f), 0.5f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2 * pieces.Length, stage.Tweens.ActiveCount);
    }
}
