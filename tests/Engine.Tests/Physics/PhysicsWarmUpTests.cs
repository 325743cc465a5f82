/*
 * Checks that the physics warm-up really produces contacts, and that running it on another thread
 * leaves a live world untouched.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class PhysicsWarmUpTests
{
    [Fact]
    public void TheWarmUpRunsItsBodiesIntoContact()
    {
        Assert.True(PhysicsWarmUp.Run() > 0, "the warm-up's bodies never touched, so contact delivery went unrun");
    }

    [Fact]
    public async Task AWarmUpOnAWorkerLeavesARunningWorldAsItWas()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var ball = Ball(world, new Vector3(0f, 3f, 0f));
        // Ten frames leave the ball in mid-fall. No frame runs after that, so any change in its
        // position would come from the warm-up.
        for (int i = 0; i < 10; i++) host.StepFrame();
        var before = ball.Transform.Position;

        int touches = await Task.Run(PhysicsWarmUp.Run);

        Assert.True(touches > 0);
        Assert.Equal(before, ball.Transform.Position);
        Assert.Equal(1, world.Physics.BodyCount);
        Assert.Equal(2, world.Physics.ColliderCount);
    }
}
