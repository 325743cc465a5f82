/*
 * Checks the speed, random extra, axis space and time scaling of a spinning component. Each test
 * spawns it through a BehaviourKit and steps a first frame, in which the component starts and
 * fixes its speed, before turns are measured.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Util.Behaviours;

public class AutoRotateTests
{
    private static float YawOf(Quaternion q) => EulerAngles.FromQuaternion(q).Y;

    [Fact]
    public void ItSpinsAtTheSetSpeedPlusItsExtraAndStopsWhileTimeStands()
    {
        using var kit = new BehaviourKit();
        var spin = new AutoRotate { _dirRotate = Vector3.UnitY, _speedRotate = 40f, _randomSpeedAdd = new Vector2(10f, 20f) };
        kit.Spawn("Fan", spin);
        kit.Host.StepFrame();
        // The speed is the set 40 plus a random extra of 10 to 20.
        Assert.InRange(spin.Speed, 50f, 60f);

        float before = YawOf(spin.Transform.Rotation);
        kit.Host.StepFrames(30);
        // 30 frames are half a second, so the turn is 25° to 30°. DeltaAngle keeps the difference
        // right when the yaw wraps around.
        float turned = EulerAngles.DeltaAngle(before, YawOf(spin.Transform.Rotation));
        Assert.Equal(spin.Speed * 0.5f, turned, 0.5f);

        kit.World.Clock.TimeScale = 0f;
        var held = spin.Transform.Rotation;
        // With the time scale at zero, frames still run but the rotation must stay exactly equal.
        kit.Host.StepFrames(30);
        Assert.Equal(held, spin.Transform.Rotation);
    }

    [Fact]
    public void ItDrawsFromTheSeededGeneratorWithoutReseedingIt()
    {
        using var kit = new BehaviourKit(seed: 21);
        var a = new AutoRotate { _randomSpeedAdd = new Vector2(0f, 100f) };
        var b = new AutoRotate { _randomSpeedAdd = new Vector2(0f, 100f) };
        kit.Spawn("A", a);
        kit.Spawn("B", b);
        kit.Host.StepFrame();

        // Started in the same frame, they take the next two draws of the game's sequence, which then goes on unbroken.
        var twin = new RandomSource(21);
        Assert.Equal(90f + twin.Range(0f, 100f), a.Speed);
        Assert.Equal(90f + twin.Range(0f, 100f), b.Speed);
        // Equal next numbers show that the two components used one draw apiece and left the shared
        // generator otherwise untouched.
        Assert.Equal(twin.NextUInt(), kit.World.Random.NextUInt());
    }

    [Theory]
    [InlineData(Space.Self)]
    [InlineData(Space.World)]
    public void ItTurnsAboutItsOwnOrTheWorldsAxes(Space space)
    {
        using var kit = new BehaviourKit();
        // The tilt makes the object's own Y axis differ from the world's; without it both cases
        // would give the same result.
        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var spin = new AutoRotate { _dirRotate = Vector3.UnitY, _speedRotate = 90f, _space = space };
        var obj = new SceneObject("Top");
        obj.Transform.Rotation = tilted;
        obj.AddComponent(spin);
        kit.World.Spawn(obj);
        kit.Host.StepFrames(61);

        // One second at 90°/s about Y: after the first (starting) frame, 60 frames turn it a quarter.
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // In a quaternion product the right factor acts first, so the turn on the right is about
        // the object's own axis and on the left about the world's.
        var expected = space == Space.Self ? tilted * quarter : quarter * tilted;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows an error of about 1.6°.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, obj.Transform.Rotation)) > 0.9999f, $"{obj.Transform.Rotation} is not {expected}");
    }
}
