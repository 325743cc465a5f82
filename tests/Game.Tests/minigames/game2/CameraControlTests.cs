/*
 * Checks a camera rig by stepping a small world frame by frame and comparing the camera's place
 * and rotation with values worked out by hand. Rig builds the target and the camera with following
 * switched on; the tests then change the camera's public fields to pick the mode under test:
 * follow, orbit or physics follow. The offset and speeds set in Rig are the source of the expected
 * numbers.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Tests.Minigames.Game2;

/// <summary>The camera rig's follow: it closes frame time × speed of the gap and leans toward the target's side.</summary>
public class CameraControlTests
{
    /// <summary>
    /// With the target at (targetX, 0, 10) and the offset (0, 4, -6), the camera's wanted place is
    /// (targetX, 4, 4), or x = 0 when keepX holds it.
    /// </summary>
    private static (HeadlessHost Host, CameraControl Camera, SceneObject Target) Rig(float targetX, bool keepX)
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(targetX, 0f, 10f);
        world.Spawn(target);
        var obj = new SceneObject("Camera");
        obj.AddComponent(new Camera());
        var camera = obj.AddComponent(new CameraControl
        {
            _target = target,
            _offset = new Vector3(0f, 4f, -6f),
            _wantedRotation = new Vector3(30f, 0f, 0f),
            _speedFollow = 6f,
            _speedRotate = 600f,
            _isKeepPosX = keepX,
            _isActiveFollow = true,
        });
        world.Spawn(obj);
        var host = new HeadlessHost(world);
        return (host, camera, target);
    }

    [Theory]
    [InlineData(2f, -5f)]
    [InlineData(-2f, 5f)]
    [InlineData(0f, 0f)]
    public void TheCameraLeansFiveDegreesAwayFromTheSideOfTheCentreLineTheTargetIsOn(float x, float yaw)
    {
        var (host, camera, _) = Rig(x, keepX: true);
        host.StepFrames(3);
        var euler = EulerAngles.FromQuaternion(camera.Transform.Rotation);
        // DeltaAngle compares signed angles, so a yaw read back as 355 still counts as -5.
        Assert.Equal(yaw, EulerAngles.DeltaAngle(0f, euler.Y), 1);
        Assert.Equal(30f, euler.X, 1);
        // Held x stays where the camera started.
        Assert.Equal(0f, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void EachFrameTheFollowClosesFrameTimesSpeedOfTheGap()
    {
        var (host, camera, _) = Rig(1f, keepX: false);
        // One frame runs first, so the measured step starts from a rig that is already running
        // rather than from its first frame.
        host.StepFrame();
        var start = camera.Transform.Position;
        var desired = new Vector3(1f, 4f, 4f);
        host.StepFrame();
        // The share of the gap closed in one frame; a frame time of 1/60 s, for example, would
        // give 0.1, a tenth of the remaining distance.
        float k = HeadlessHost.DefaultFrameTime * 6f;
        var expected = start + (desired - start) * k;
        Assert.Equal(expected.X, camera.Transform.Position.X, 4);
        Assert.Equal(expected.Z, camera.Transform.Position.Z, 4);
        camera._isActiveFollow = false;
        var held = camera.Transform.Position;
        host.StepFrames(10);
        Assert.Equal(held, camera.Transform.Position);
    }

    [Fact]
    public void TheOrbitTurnsAboutTheTargetBySpeedDegreesPerSecond()
    {
        var (host, camera, target) = Rig(0f, keepX: false);
        // Following must be off, or its pull toward the offset would mix with the orbit and change
        // the radius.
        camera._isActiveFollow = false;
        camera._isRotateAround = true;
        camera._speedRotate = 90f;
        host.StepFrame();
        var centre = target.Transform.Position;
        var before = camera.Transform.Position - centre;
        host.Advance(1f);
        var after = camera.Transform.Position - centre;
        // Atan2(x, z) gives the heading about the vertical axis. The raw difference can jump by a
        // full turn, so DeltaAngle folds it below: from -170 to 100 degrees is 270 raw, but -90
        // folded.
        float turned = MathF.Atan2(after.X, after.Z) - MathF.Atan2(before.X, before.Z);
        Assert.Equal(-90f, EulerAngles.DeltaAngle(0f, turned * 180f / MathF.PI), 0);
        Assert.Equal(before.Length(), after.Length(), 3);
    }

    [Fact]
    public void ThePhysicsFollowMovesEachStepAndHoldsXAtTheWorldCentre()
    {
        var (host, camera, target) = Rig(3f, keepX: true);
        camera._isPhysicTarget = true;
        camera._speedFollowPhysic = 5f;
        // The gap shrinks by a share each step and never closes at once; three seconds at speed 5
        // bring it within the two decimals compared below.
        host.Advance(3f);
        Assert.Equal(0f, camera.Transform.Position.X, 2);
        Assert.Equal(target.Transform.Position.Y + 4f, camera.Transform.Position.Y, 2);
        Assert.Equal(target.Transform.Position.Z - 6f, camera.Transform.Position.Z, 2);
    }
}
