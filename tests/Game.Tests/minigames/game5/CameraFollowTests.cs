using Game5;

namespace Game.Tests.Minigames.Game5;

public class CameraFollowTests
{
    // The camera follows the pull along the rope, but only so far: at the rope's ends it would back into the walls
    // that close the platforms.
    [Theory]
    [InlineData(-3.6f)]
    [InlineData(3.6f)]
    public void TheCameraFollowsTheRopeNoFurtherThanItsLimit(float ropeZ)
    {
        using var w = new TugTestWorld();
        w.StartPlay();
        var camera = global::Game5.CameraControl.I!;
        float startZ = camera.Transform.Position.Z;
        w.PlaceRope(ropeZ);
        w.Host.StepFrames(60);
        float moved = camera.Transform.Position.Z - startZ;
        Assert.True(MathF.Abs(moved) <= TugOfWarTuning.CameraFollowLimit + 1e-3f, $"the camera moved {moved} along the rope");
        Assert.True(MathF.Abs(moved) > TugOfWarTuning.CameraFollowLimit * 0.5f, $"the camera still follows the pull (moved {moved})");
    }
}
