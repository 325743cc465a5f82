/*
 * Pins down the order and timing of lifecycle calls on behaviours. Recorders write each call into
 * a journal shared by the test, and the tests compare that list with the exact expected sequence.
 * A headless host advances the world frame by frame, so calls made at once by spawning or
 * activation can be told apart from those that wait for a frame. Clearing the journal between
 * steps limits each comparison to the calls made since then.
 */
using Engine;
using Engine.Logging;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Gives each test its own world, host and empty journal, so no calls carry over from another
    /// test. A log is passed only where the test reads what was logged.
    /// </summary>
    private static (World world, HeadlessHost host, List<string> journal) NewWorld(Log? log = null)
    {
        var world = new World(log);
        return (world, new HeadlessHost(world), new List<string>());
    }

    /// <summary>
    /// The recorder is attached before the object enters a world, so its create and enable calls
    /// land in the journal too. The name serves lookups and log text, while the id prefixes journal
    /// entries.
    /// </summary>
    private static SceneObject WithRecorder(string name, List<string> journal, string id)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Recorder { Journal = journal, Id = id });
        return obj;
    }

    [Fact]
    public void SceneStartRunsCreateEnableForAllObjectsThenStartsOnFirstFrame()
    {
        var (world, host, journal) = NewWorld();
        world.Scenes.Register(0, "Main", scene =>
        {
            scene.Add(WithRecorder("a", journal, "a")).GetComponent<Recorder>()!.RecordPhysics = true;
            scene.Add(WithRecorder("b", journal, "b")).GetComponent<Recorder>()!.RecordPhysics = true;
        });
        world.Scenes.LoadScene(0);
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable" }, journal);

        journal.Clear();
        host.StepFrame();
        // One 1/60 s frame holds no 0.02 s physics step yet.
        Assert.Equal(new[] { "a.start", "b.start", "a.frame", "b.frame", "a.late", "b.late" }, journal);

        journal.Clear();
        // Two frames add up to about 0.033 s, enough for one 0.02 s step, and that step runs
        // before the frame calls.
        host.StepFrame();
        Assert.Equal(new[] { "a.physics", "b.physics", "a.frame", "b.frame", "a.late", "b.late" }, journal);
    }

    [Fact]
    public void ObjectCreatedDuringFrameStartsOnTheNextFrame()
    {
        var (world, host, journal) = NewWorld();
        var spawner = new SceneObject("spawner");
        var spawn = spawner.AddComponent(new SpawnOnce { Make = () => WithRecorder("late", journal, "n") });
        // The spawner's first frame call makes the new object. Create and enable run inside that
        // spawn, but start and frame wait for the next step, so the journal holds just two entries
        // after the first.
        world.Spawn(spawner);
        host.StepFrame();
        Assert.Equal(new[] { "n.create", "n.enable" }, journal);
        journal.Clear();
        host.StepFrame();
        Assert.Equal("n.start", journal[0]);
        Assert.Contains("n.frame", journal);
        Assert.True(spawn.Done);
    }

    [Fact]
    public void DeactivateDisablesAndStopsRoutinesReactivateEnablesWithoutSecondStart()
    {
        var (world, host, journal) = NewWorld();
        var obj = WithRecorder("a", journal, "a");
        var child = obj.AddChild(WithRecorder("c", journal, "c"));
        world.Spawn(obj);
        host.StepFrame();
        var recorder = obj.GetComponent<Recorder>()!;
        var routine = recorder.StartRoutine(Forever());
        journal.Clear();

        // Deactivation takes effect at once, parent before child, without a frame step. The
        // child's own active flag is not touched; it goes inactive through its parent.
        obj.SetActive(false);
        Assert.Equal(new[] { "a.disable", "c.disable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(routine.IsRunning);

        journal.Clear();
        host.StepFrame();
        Assert.Empty(journal);

        obj.SetActive(true);
        host.StepFrame();
        // No start entries appear: start ran in the first frame and is not repeated when the
        // object is enabled again.
        Assert.Equal(new[] { "a.enable", "c.enable", "a.frame", "c.frame", "a.late", "c.late" }, journal);
    }

    [Fact]
    public void InactiveObjectIsNotCreatedUntilActivated()
    {
        var (world, host, journal) = NewWorld();
        var obj = WithRecorder("a", journal, "a");
        // Set before spawning, so even the create call is held back; activation later delivers
        // create and enable together, without waiting for a frame.
        obj.SetActive(false);
        world.Spawn(obj);
        host.StepFrame();
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(new[] { "a.create", "a.enable" }, journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndDestroysChildren()
    {
        var (world, host, journal) = NewWorld();
        var obj = WithRecorder("a", journal, "a");
        var child = obj.AddChild(WithRecorder("c", journal, "c"));
        world.Spawn(obj);
        host.StepFrame();
        journal.Clear();

        // Only requests the destruction. Until the step ends the object can be found by name and
        // still gets its frame and late calls.
        world.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        Assert.Same(obj, world.FindObject("a"));
        host.StepFrame();
        // The whole tree is disabled before anything in it is destroyed, parent first in both
        // passes, so no destroy call runs while a child is still enabled.
        Assert.Equal(new[] { "a.frame", "c.frame", "a.late", "c.late", "a.disable", "c.disable", "a.destroy", "c.destroy" }, journal);
        Assert.True(obj.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(world.FindObject("a"));
        // This test loads no scene, so the fallback to the persistent scene covers a missing
        // active one.
        Assert.Empty(world.Scenes.ActiveScene?.RootObjects ?? world.Scenes.Persistent.RootObjects);
    }

    [Fact]
    public void DestroyWithDelayWaitsThatManySecondsOfGameTime()
    {
        var (world, host, _) = NewWorld();
        var obj = world.Spawn(new SceneObject("a"));
        world.Destroy(obj, 0.5f);
        // At 1/60 s a frame, 29 frames make about 0.483 s and 31 make about 0.517 s. The checks
        // sit on either side of 0.5 s, so rounding at frame 30 cannot decide the result.
        host.StepFrames(29);
        Assert.False(obj.IsDestroyed);
        host.StepFrames(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void ThrowingBehaviourIsLoggedAndOthersStillRun()
    {
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var (world, host, journal) = NewWorld(log);
        var bad = WithRecorder("bad", journal, "x");
        bad.GetComponent<Recorder>()!.ThrowOnFrame = true;
        world.Spawn(bad);
        var good = world.Spawn(WithRecorder("good", journal, "g"));
        host.StepFrames(3);
        Assert.Equal(3, good.GetComponent<Recorder>()!.Frames);
        // The recorder counts the frame before it throws, so 3 here means the failing behaviour
        // was called again in each frame and not switched off after its first error.
        Assert.Equal(3, bad.GetComponent<Recorder>()!.Frames);
        Assert.Contains(sink.Lines, l => l.Contains("Recorder.Frame on 'bad' failed") && l.Contains("boom"));
    }

    [Fact]
    public void ApplicationPauseReachesEnabledBehavioursOncePerChange()
    {
        var (world, host, journal) = NewWorld();
        world.Spawn(WithRecorder("a", journal, "a"));
        host.StepFrame();
        journal.Clear();
        world.SetApplicationPaused(true);
        // Repeats the current state, so it must add no entry; only the two real changes reach the
        // journal.
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        Assert.Equal(new[] { "a.pause:True", "a.pause:False" }, journal);
    }

    [Fact]
    public void DisablingOneBehaviourLeavesTheObjectsOthersRunning()
    {
        var (world, host, journal) = NewWorld();
        var obj = WithRecorder("a", journal, "a");
        var second = obj.AddComponent(new Recorder { Journal = journal, Id = "b" });
        world.Spawn(obj);
        host.StepFrame();
        journal.Clear();
        // The disable call runs straight away, which puts it ahead of the frame entries. The
        // object stays active, so its first recorder carries on.
        second.Enabled = false;
        host.StepFrame();
        Assert.Equal(new[] { "b.disable", "a.frame", "a.late" }, journal);
    }

    /// <summary>
    /// Never finishes by itself, so a routine that is no longer running can only have been stopped
    /// from outside.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Spawns one object from inside a frame call, the moment the test is about; later frames do
    /// nothing.
    /// </summary>
    private sealed class SpawnOnce : Behaviour
    {
        public Func<SceneObject> Make { get; set; } = () => new SceneObject();
        public bool Done { get; private set; }

        protected override void OnFrame()
        {
            if (Done) return;
            // Set before the spawn, so a factory that throws is not tried again in the next frame.
            Done = true;
            World.Spawn(Make());
        }
    }
}
