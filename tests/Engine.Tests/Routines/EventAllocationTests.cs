/*
 * Measures what timed destroys and routine starts allocate on the current thread. Both tests do
 * the same work twice: a first round grows the engine's lists and runs the code, and the second is
 * measured between two readings of the allocation counter. Whatever the measured calls need, such
 * as spawned objects or routine bodies, is made before the first reading. Frames are stepped
 * afterwards to prove that the measured work really took effect.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

/// <summary>Per-event work in a crowd (a look per bot, a body cleared away later) must not feed the collector.</summary>
public class EventAllocationTests
{
    private sealed class Bot : Behaviour
    {
        public int Looks;
        /// <summary>
        /// As an iterator it runs nothing when called: Looks goes up at the first step of the
        /// routine, so bodies can be made ahead without counting as looks.
        /// </summary>
        public IEnumerator Look()
        {
            Looks++;
            float until = Time.Time + 0.2f;
            while (Time.Time < until) yield return null;
        }
    }

    /// <summary>
    /// Steps one frame after spawning, so the bots have been through a frame before a routine
    /// starts on them.
    /// </summary>
    private static (World world, HeadlessHost host, List<Bot> bots) Crowd(int count)
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var bots = new List<Bot>();
        for (int i = 0; i < count; i++) bots.Add(world.Spawn(new SceneObject($"bot{i}")).AddComponent<Bot>());
        host.StepFrame();
        return (world, host, bots);
    }

    [Fact]
    public void TimedDestroysAllocateNothingOnceTheQueueHasGrown()
    {
        var (world, host, _) = Crowd(0);
        var first = new List<SceneObject>();
        var second = new List<SceneObject>();
        for (int i = 0; i < 50; i++) first.Add(world.Spawn(new SceneObject($"a{i}")));
        // Spawned before the measurement, because creating objects allocates. The lot is as large
        // as the first, so a queue that has held 50 needs no more room.
        for (int i = 0; i < 50; i++) second.Add(world.Spawn(new SceneObject($"b{i}")));
        foreach (var o in first) world.Destroy(o, 0.5f);
        host.StepFrames(40);
        Assert.All(first, o => Assert.True(o.IsDestroyed));

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in second) world.Destroy(o, 0.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);

        // Still timed on game time: alive before half a second, gone after.
        host.StepFrames(28);
        // 28 frames at 1/60 s are about 0.47 s, and four more make 0.53 s, so the two checks sit
        // on either side of the half second.
        Assert.All(second, o => Assert.False(o.IsDestroyed));
        host.StepFrames(4);
        Assert.All(second, o => Assert.True(o.IsDestroyed));
    }

    [Fact]
    public void StartingAFlatRoutineCostsOnlyItsHandle()
    {
        var (world, host, bots) = Crowd(100);
        foreach (var bot in bots) bot.StartRoutine(bot.Look());
        host.StepFrames(30);

        // The iterators are objects themselves; making them here keeps them out of the cost per
        // start.
        var bodies = new IEnumerator[bots.Count];
        for (int i = 0; i < bots.Count; i++) bodies[i] = bots[i].Look();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < bots.Count; i++) bots[i].StartRoutine(bodies[i]);
        long perStart = (GC.GetAllocatedBytesForCurrentThread() - before) / bots.Count;
        // One small object each (the handle): no stack list grown behind it.
        Assert.InRange(perStart, 1, 96);
        host.StepFrames(30);
        // One look from the warm-up and one from the measured start, which shows that the measured
        // routines ran; the empty scheduler shows that they ended.
        Assert.All(bots, b => Assert.Equal(2, b.Looks));
        Assert.Equal(0, world.Routines.Count);
    }
}
