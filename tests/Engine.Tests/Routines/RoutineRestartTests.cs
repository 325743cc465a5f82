/*
 * Tests reusing one routine handle for another run instead of starting a new routine. Rewindable
 * is a hand-written body that can be started over, and Host keeps its begin and end marks with the
 * frame number, so a test can compare the exact schedule. Setup steps one frame, which makes frame
 * 1 the moment of the first start. The allocation test needs handle, body and mark texts to be
 * kept objects, since a new one in each round would show up in the measurement.
 */
using System.Collections;
using Engine;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineRestartTests
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Room is reserved up front so that adding marks does not grow the list while allocations
        /// are measured.
        /// </summary>
        public List<(string What, long Frame)> Marks { get; } = new(1024);
        public void Mark(string what) => Marks.Add((what, World.Clock.FrameCount));
    }

    /// <summary>A body that can be rewound: marks its start, waits <see cref="Frames"/> frames, marks its end.</summary>
    private sealed class Rewindable(Host host, string name) : IEnumerator
    {
        /// <summary>
        /// Both texts are joined once here; joining them in MoveNext would allocate on each run.
        /// </summary>
        private readonly string _begin = name + ".begin";
        private readonly string _end = name + ".end";
        /// <summary>
        /// Below zero means not begun; otherwise it is the number of waiting steps still to come.
        /// </summary>
        private int _left = -1;
        public int Frames { get; set; } = 3;
        public object? Current => null;

        public Rewindable Begin()
        {
            _left = -1;
            return this;
        }

        public bool MoveNext()
        {
            if (_left < 0)
            {
                host.Mark(_begin);
                _left = Frames;
            }
            // With Frames = 3 the first call marks the begin and returns true, as do the next two;
            // the fourth marks the end. A begin at frame 1 therefore ends at frame 4. The last
            // decrement leaves -1, so a further call would begin again.
            if (_left-- > 0) return true;
            host.Mark(_end);
            return false;
        }

        public void Reset() => Begin();
    }

    private static (World, HeadlessHost, Host) Setup()
    {
        var world = new World();
        var headless = new HeadlessHost(world);
        var obj = new SceneObject("h");
        var host = obj.AddComponent<Host>();
        world.Spawn(obj);
        headless.StepFrame();
        return (world, headless, host);
    }

    [Theory]
    // Restarted after the handle left the scheduler's list, in the frame it finished, and while it still ran.
    [InlineData(6, new[] { "a.begin@1", "a.end@4", "b.begin@7", "b.end@10" })]
    [InlineData(3, new[] { "a.begin@1", "a.end@4", "b.begin@4", "b.end@7" })]
    [InlineData(2, new[] { "a.begin@1", "b.begin@3", "b.end@6" })]
    public void ARestartedHandleRunsTheNewBodyAsAFreshStartWouldAndStopsTheOld(int framesBeforeRestart, string[] expected)
    {
        var (world, headless, host) = Setup();
        var a = new Rewindable(host, "a");
        var b = new Rewindable(host, "b");
        var handle = host.StartRoutine(a.Begin());
        headless.StepFrames(framesBeforeRestart);

        // The restart comes at frame 1 + framesBeforeRestart: 7, 4 or 3. The new body must begin
        // in that same frame, and in the last case the old one must never mark its end.
        var again = host.RestartRoutine(handle, b.Begin());
        headless.StepFrames(10);

        Assert.Same(handle, again);
        Assert.Equal(expected, host.Marks.Select(m => $"{m.What}@{m.Frame}"));
        Assert.False(handle.IsRunning);
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void RestartingAKeptHandleWithAKeptBodyAllocatesNothing()
    {
        var (_, headless, host) = Setup();
        var body = new Rewindable(host, "look") { Frames = 2 };
        var handle = host.StartRoutine(body.Begin());
        // Two waiting frames end the body at frame 3, so four steps leave it finished before each
        // restart.
        headless.StepFrames(4);

        int restarts = 0;
        void Restart(int _)
        {
            handle = host.RestartRoutine(handle, body.Begin());
            headless.StepFrames(4);
            restarts++;
        }

        // Warmed up first: the first restarts run the path through the JIT, whose own allocations are not the restart's.
        Assert.Equal(0, SteadyAllocation.Of(Restart, warmUpFrames: 10, measuredFrames: 50));
        Assert.Equal(2 * (1 + restarts), host.Marks.Count);
        // Each round takes 4 frames. After one restart the body begins at frame 5 and ends at 7,
        // which is 4 + 1 * 4 - 1.
        Assert.Equal(("look.end", 4 + restarts * 4 - 1), host.Marks[^1]);
    }

    [Fact]
    public void APreparedHandleRunsNothingUntilRestartedAndThenAllocatesNoHandle()
    {
        var (world, headless, host) = Setup();
        var body = new Rewindable(host, "look") { Frames = 2 };
        // The handle exists without a body, so the frames stepped next must leave it idle and the
        // marks empty.
        var handle = world.Routines.Prepare(host);
        headless.StepFrames(4);
        Assert.False(handle.IsRunning);
        Assert.Empty(host.Marks);

        var first = host.RestartRoutine(handle, body.Begin());
        headless.StepFrames(4);

        // Getting the same object back shows that the restart used the prepared handle.
        Assert.Same(handle, first);
        Assert.Equal(2, host.Marks.Count);
        Assert.False(handle.IsRunning);
    }
}

