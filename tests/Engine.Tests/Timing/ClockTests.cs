/*
 * Checks how a world's clock turns frame times into game time, real time and fixed physics steps.
 * A small component counts the steps while frames are driven through HeadlessHost or directly
 * through RunFrame. The cases cover ordinary rates and scales, one overlong frame, and frame times
 * or scales that are NaN or negative.
 */
using Engine;

namespace Engine.Tests.Timing;

public class ClockTests
{
    /// <summary>
    /// Records Time.DeltaTime as seen inside a physics step, where it must be the fixed step and
    /// not the frame's length.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }
        public float StepDelta { get; private set; }

        protected override void OnPhysicsStep()
        {
            Steps++;
            StepDelta = Time.DeltaTime;
        }
    }

    // One second of frames at each rate: game time follows the scale, real time does not, and physics takes
    // one 0.02 s step per 0.02 s of game time whatever the frame rate.
    [Theory]
    [InlineData(60, 1f, 50)]
    [InlineData(30, 1f, 50)]
    [InlineData(144, 1f, 50)]
    [InlineData(60, 0.5f, 25)]
    [InlineData(60, 0f, 0)]
    public void PhysicsStepsFollowScaledTimeAtAnyFrameRate(int framesPerSecond, float timeScale, int expectedSteps)
    {
        var world = new World();
        world.Clock.TimeScale = timeScale;
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        world.Spawn(counter.SceneObject);
        var host = new HeadlessHost(world, 1f / framesPerSecond);

        host.StepFrames(framesPerSecond);

        Assert.Equal(framesPerSecond, world.Clock.FrameCount);
        Assert.Equal(1f, world.Clock.UnscaledTime, 3);
        Assert.Equal(timeScale, world.Clock.Time, 3);
        Assert.Equal(timeScale / framesPerSecond, world.Clock.DeltaTime, 6);
        Assert.Equal(1f / framesPerSecond, world.Clock.UnscaledDeltaTime, 6);
        // At scale 0.5 one second gives 0.5 s of game time, and 0.5 / 0.02 = 25 steps. At 144
        // frames per second a frame is shorter than a step, so time left over must carry into
        // later frames to reach 50.
        Assert.Equal(expectedSteps, counter.Steps);
        if (expectedSteps > 0) Assert.Equal(Clock.DefaultFixedDeltaTime, counter.StepDelta);
    }

    [Fact]
    public void ALongStallIsCutToTheMaximumFrameSoPhysicsDoesNotSnowball()
    {
        var world = new World();
        var counter = new SceneObject("counter").AddComponent<StepCounter>();
        world.Spawn(counter.SceneObject);

        world.RunFrame(5f);

        Assert.Equal(world.Clock.MaximumDeltaTime, world.Clock.UnscaledDeltaTime);
        Assert.Equal(world.Clock.MaximumDeltaTime, world.Clock.Time, 5);
        // Rounded because the float quotient can fall just below a whole number, which a bare cast
        // would cut to one step fewer.
        Assert.Equal((int)MathF.Round(world.Clock.MaximumDeltaTime / Clock.DefaultFixedDeltaTime), world.StepsLastFrame);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void OddFrameTimesAndScalesStopTimeRatherThanRunItBackwards(float odd)
    {
        var world = new World();
        world.RunFrame(odd);
        Assert.Equal(0f, world.Clock.Time);
        Assert.Equal(0f, world.Clock.UnscaledTime);

        world.Clock.TimeScale = odd;
        world.RunFrame(0.05f);
        // The odd scale reads back as 0, so game time stands still while real time still advances
        // by the 0.05 s frame.
        Assert.Equal(0f, world.Clock.TimeScale);
        Assert.Equal(0f, world.Clock.Time);
        Assert.Equal(0.05f, world.Clock.UnscaledTime, 6);
    }
}
