/*
 * Tests the camera shake of CameraManager in a headless world. ShakeCamera displaces the rig frame
 * by frame on real time, so a time scale of 0 does not stop it, and the rig must end exactly where
 * it stood. Each test starts with Rig, which clears the game statics before it builds a new world.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Tests.Services;

public class CameraManagerTests
{
    private static (World world, HeadlessHost host, CameraManager shaker) Rig()
    {
        GameStatics.ResetForNewRun();
        var world = new World(seed: 5);
        var host = new HeadlessHost(world);
        var rig = new SceneObject("CameraRig");
        rig.Transform.Position = new Vector3(1f, 6f, -8f);
        var shaker = rig.AddComponent(new CameraManager());
        world.Spawn(rig);
        return (world, host, shaker);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AShakeMovesTheRigForItsTimeOnRealTimeAndEndsWhereItStarted(float timeScale)
    {
        var (world, host, shaker) = Rig();
        var start = shaker.Transform.Position;
        world.Clock.TimeScale = timeScale;
        shaker.ShakeCamera(0.5f);

        float furthest = 0f;
        // At 60 frames a second, 24 frames are 0.4 s, still inside the 0.5 s shake. The 8 later
        // steps make 32, just past the 30 it needs.
        for (int i = 0; i < 24; i++)
        {
            host.StepFrame();
            // The distance combines all three axes: sqrt(0.35² + 0.35² + 0.1²) is about 0.505,
            // which is where the upper limit of 0.51 comes from.
            furthest = MathF.Max(furthest, Vector3.Distance(start, shaker.Transform.Position));
        }
        // Within the strength (0.35, 0.35, 0.1) per axis, and clearly moving, paused or not.
        Assert.InRange(furthest, 0.05f, 0.51f);
        Assert.True(shaker.IsShaking);

        // Half a second of real time later (30 frames in all) it is over, back at the start.
        host.StepFrames(8);
        Assert.False(shaker.IsShaking);
        Assert.Equal(start, shaker.Transform.Position);
        world.Dispose();
    }

    [Fact]
    public void ANewShakeDuringOneStartsFromTheRigsOwnPlace()
    {
        var (world, host, shaker) = Rig();
        var start = shaker.Transform.Position;
        shaker.ShakeCamera(0.3f);
        host.StepFrames(5);
        Assert.NotEqual(start, shaker.Transform.Position);
        // The rig is off its place at this moment. If the second shake took the current position
        // as its start, the rig would stay displaced after it.
        shaker.ShakeCamera(0.3f);
        host.Advance(0.5f);
        Assert.Equal(start, shaker.Transform.Position);
        world.Dispose();
    }
}
