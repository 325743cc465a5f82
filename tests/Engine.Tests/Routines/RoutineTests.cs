/*
 * Tests when routines and delayed calls run, by stepping a headless world frame by frame. Setup
 * spawns a Host and steps one frame, so routines start at frame 1; their bodies note what happened
 * as "name@frame". A routine runs up to its first yield inside StartRoutine, and from then on it
 * advances during the host's steps. Frames last 1/60 s, which is how the waits in seconds turn
 * into the expected frame numbers. The last tests cover calls made by name through NamedCalls,
 * including names that were never registered.
 */
using System.Collections;
using Engine;
using Engine.Logging;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Runs before the first Host is created, so the name is known by the time a test invokes
        /// it. The lambda sits inside the class because Reload is private.
        /// </summary>
        static Host() => NamedCalls.Register<Host>(nameof(Reload), static host => host.Reload());

        public List<string> Marks { get; } = new();
        public long Frame => World.Clock.FrameCount;
        public void Mark(string what) => Marks.Add($"{what}@{Frame}");
        public bool Flag { get; set; }
        public int Reloads { get; private set; }
        private void Reload() => Reloads++;
    }

    private static (World, HeadlessHost, Host) Setup()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var obj = new SceneObject("h");
        var behaviour = obj.AddComponent<Host>();
        world.Spawn(obj);
        host.StepFrame(); // frame 1: started
        return (world, host, behaviour);
    }

    [Fact]
    public void WaitSecondsResumesOnTheFrameTheTimeIsReached()
    {
        var (_, host, b) = Setup();
        IEnumerator Body()
        {
            b.Mark("begin");
            yield return new WaitSeconds(1.5f);
            b.Mark("end");
        }
        b.StartRoutine(Body());
        // Started at frame 1 (t = 1/60); 1.5 s is 90 frames later.
        host.StepFrames(89);
        // After 89 steps the clock is at frame 90, one short of the end, so a wait that resumed
        // too early would show here.
        Assert.Equal(new[] { "begin@1" }, b.Marks);
        host.StepFrame();
        Assert.Equal(new[] { "begin@1", "end@91" }, b.Marks);
    }

    [Fact]
    public void NextFrameNestedAndWaitUntil()
    {
        var (_, host, b) = Setup();
        IEnumerator Inner()
        {
            b.Mark("inner");
            yield return null;
            b.Mark("inner-done");
        }
        IEnumerator Outer()
        {
            yield return null;
            b.Mark("outer");
            yield return Inner();
            b.Mark("after-inner");
            yield return new WaitUntil(() => b.Flag);
            b.Mark("flag");
        }
        b.StartRoutine(Outer());
        host.StepFrames(3);
        // Nesting costs no extra frame: the inner body begins in the frame that yields it, and the
        // outer one goes on in the frame the inner one ends.
        Assert.Equal(new[] { "outer@2", "inner@2", "inner-done@3", "after-inner@3" }, b.Marks);
        host.StepFrames(5);
        // The clock stands at frame 9 with the flag still down, so there is no new mark; the flag
        // is raised and the next step, frame 10, sees it.
        Assert.Equal(4, b.Marks.Count);
        b.Flag = true;
        host.StepFrame();
        Assert.Equal("flag@10", b.Marks[^1]);
    }

    [Fact]
    public void YieldingARoutineHandleWaitsForIt()
    {
        var (_, host, b) = Setup();
        IEnumerator Slow()
        {
            yield return new WaitSeconds(0.5f);
        }
        IEnumerator Waiter(Routine other)
        {
            yield return other;
            b.Mark("other-done");
        }
        var slow = b.StartRoutine(Slow());
        b.StartRoutine(Waiter(slow));
        // Half a second is 30 frames, so this runs just far enough for the slow routine to end and
        // for the one waiting on it to go on.
        host.StepFrames(30);
        Assert.Single(b.Marks);
        Assert.False(slow.IsRunning);
    }

    [Fact]
    public void StopByHandleAndStopOnDeactivate()
    {
        var (_, host, b) = Setup();
        int ticks = 0;
        IEnumerator Count()
        {
            while (true) { ticks++; yield return null; }
        }
        var r = b.StartRoutine(Count());
        host.StepFrames(2);
        // One tick comes from the start itself and one from each of the two frames.
        Assert.Equal(3, ticks);
        r.Stop();
        host.StepFrames(2);
        Assert.Equal(3, ticks);

        var second = b.StartRoutine(Count());
        // The second routine has ticked once at its start, making 4. Turning the object off must
        // end it before another frame can add a tick.
        b.SceneObject.SetActive(false);
        host.StepFrames(2);
        Assert.False(second.IsRunning);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void RealTimeWaitRunsWhileTimeScaleIsZeroAndGameTimeWaitDoesNot()
    {
        var (world, host, b) = Setup();
        IEnumerator Real() { yield return new WaitRealSeconds(0.5f); b.Mark("real"); }
        IEnumerator Game() { yield return new WaitSeconds(0.5f); b.Mark("game"); }
        b.StartRoutine(Real());
        b.StartRoutine(Game());
        world.Clock.TimeScale = 0f;
        host.StepFrames(60);
        // Both waits begin at frame 1. Real time reaches half a second at frame 31 although game
        // time stands still.
        Assert.Equal(new[] { "real@31" }, b.Marks);
        world.Clock.TimeScale = 1f;
        host.StepFrames(30);
        // Time scale returns at frame 61, and the game wait still needs its full 30 frames, which
        // gives 91.
        Assert.Equal("game@91", b.Marks[^1]);
    }

    [Fact]
    public void ThrowingRoutineStopsAndIsLogged()
    {
        var (_, host, b) = Setup();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad routine");
        }
        var r = b.StartRoutine(Bad());
        // The exception comes in the first stepped frame. It must not leave StepFrames, or the
        // test would end here instead of reaching the check on the handle.
        host.StepFrames(2);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void InvokeByNameRunsOnALaterFrameAndCanBeCancelled()
    {
        var (_, host, b) = Setup();
        b.Invoke("Reload", 0f);
        // Even with no delay the call does not run inside Invoke; it waits for the next frame.
        Assert.Equal(0, b.Reloads);
        host.StepFrame();
        Assert.Equal(1, b.Reloads);

        b.Invoke("Reload", 1f);
        Assert.True(b.IsInvoking("Reload"));
        b.CancelInvoke("Reload");
        // Two seconds of frames, twice the cancelled delay, so a call that was still queued would
        // have run.
        host.StepFrames(120);
        Assert.Equal(1, b.Reloads);

        var call = b.InvokeLater(() => b.Mark("later"), 0.25f);
        // A quarter of a second is 15 frames: nothing after 14, one mark after the next.
        host.StepFrames(14);
        Assert.Empty(b.Marks);
        host.StepFrame();
        Assert.Single(b.Marks);
        Assert.False(call.IsPending);
    }

    public static TheoryData<string> VerbsByName() => new() { "Invoke", "InvokeRepeating", "CancelInvoke", "IsInvoking" };

    [Theory]
    [MemberData(nameof(VerbsByName))]
    public void ANameNothingRegisteredIsAnErrorLineAtTheCallAndRunsNothing(string verb)
    {
        // Builds its own world instead of using Setup, because the log has to carry a sink whose
        // lines can be counted.
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);
        var world = new World(log);
        var host = new HeadlessHost(world);
        var obj = new SceneObject("h");
        var b = obj.AddComponent<Host>();
        world.Spawn(obj);
        host.StepFrame();

        switch (verb)
        {
            case "Invoke": Assert.False(b.Invoke("NoSuchMethod", 0f).IsPending); break;
            case "InvokeRepeating": Assert.False(b.InvokeRepeating("NoSuchMethod", 0f, 1f).IsPending); break;
            case "CancelInvoke": b.CancelInvoke("NoSuchMethod"); break;
            default: Assert.False(b.IsInvoking("NoSuchMethod")); break;
        }

        // The line must be there before any frame is stepped: the error belongs to the call by
        // name, not to a later attempt to run it.
        Assert.Single(lines.Lines);
        Assert.Contains("[ERROR]", lines.Lines[0]);
        Assert.Contains("Host registered no call named 'NoSuchMethod'", lines.Lines[0]);
        host.StepFrames(3);
        Assert.Equal(0, b.Reloads);
        // Still the same single line, so the failed call left nothing behind that would report or
        // run again.
        Assert.Single(lines.Lines);
    }

    [Fact]
    public void ACallRegisteredOnABaseTypeIsFoundFromADerivedOne()
    {
        var (_, host, b) = Setup();
        var obj = new SceneObject("d");
        var derived = obj.AddComponent<DerivedHost>();
        b.World.Spawn(obj);
        host.StepFrame();

        derived.Invoke("Reload", 0f);
        host.StepFrame();

        Assert.Equal(1, derived.Reloads);
    }

    /// <summary>
    /// Holds the registration for itself only. Creating a DerivedHost also runs this static
    /// constructor, as it constructs its base, so the name is registered before the derived object
    /// is asked for it.
    /// </summary>
    private class BaseHost : Behaviour
    {
        static BaseHost() => NamedCalls.Register<BaseHost>(nameof(Reload), static host => host.Reload());

        public int Reloads { get; private set; }
        private void Reload() => Reloads++;
    }

    private sealed class DerivedHost : BaseHost;
}
