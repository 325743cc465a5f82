/*
 * Checks how scripted input turns into per-frame edges and touch phases. A script changes the raw
 * input at given frame numbers, the host steps the world, and a probe behaviour notes what it sees
 * in its frame call. The expected lists give order as well as content, so an edge reported twice
 * or in the wrong frame order fails the test.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Reads input as game code does, from within a frame. Idle frames add nothing, so the list
    /// holds only events and live touches.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected override void OnFrame()
        {
            var input = Input;
            if (input.PointerPressed) Seen.Add($"down@{input.PointerPosition}");
            if (input.PointerReleased) Seen.Add("up");
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                Seen.Add($"t{t.FingerId}:{t.Phase}");
            }
            if (input.GetKeyDown(Key.Space)) Seen.Add("space-down");
            if (input.GetKeyUp(Key.Space)) Seen.Add("space-up");
        }
    }

    [Fact]
    public void ScriptedPressDragReleaseGiveEdgesAndTouchPhases()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        // Frames count from 1. Frame 4 has no entry, so the held touch reads as stationary there;
        // frames 1 and 8 leave no trace.
        var script = new ScriptedInput()
            .At(2, s => s.Press(new Vector2(10, 20)))
            .At(3, s => s.MoveTo(new Vector2(15, 20)))
            .At(5, s => s.Release())
            .At(6, s => s.KeyDown(Key.Space))
            .At(7, s => s.KeyUp(Key.Space));
        world.Input.Source = script;
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        world.Spawn(obj);
        host.StepFrames(8);
        Assert.Equal(new[]
        {
            "down@<10, 20>", "t0:Began",
            "t0:Moved",
            "t0:Stationary",
            "up", "t0:Ended",
            "space-down",
            "space-up",
        }, probe.Seen);
    }

    [Fact]
    public void LosingFocusCancelsTheHeldTouchWhichComesBackOnlyAsANewPress()
    {
        var world = new World();
        var host = new HeadlessHost(world);
        var script = new ScriptedInput()
            .At(1, s => s.Press(new Vector2(10, 20)))
            .At(5, s => s.Release())
            .At(6, s => s.Press(new Vector2(30, 40)));
        world.Input.Source = script;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        world.Spawn(probe.SceneObject);
        host.StepFrames(2);
        // Pause and resume both happen between two frames, yet the touch must still be cancelled
        // in frame 3. Frame 4 then shows nothing although the pointer is held, and the release in
        // frame 5 gives "up" without an ended touch.
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        host.StepFrames(4);
        Assert.Equal(new[]
        {
            "down@<10, 20>", "t0:Began",
            "t0:Stationary",
            "t0:Canceled",
            // Still held after the cancel: no touch until it is lifted; the pointer itself keeps its levels.
            "up",
            "down@<30, 40>", "t0:Began",
        }, probe.Seen);
    }
}
