/*
 * Checks how a camera maps points between world, screen and clip space, and which camera a world
 * picks as its main one. Setup gives most tests a spawned, tagged camera on a 540 by 960 screen,
 * so the middle of the view is pixel (270, 480). The projection test needs neither world nor
 * screen and uses a bare camera.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private static (World World, Camera Camera) Setup(Vector3 position, Vector3 lookAt)
    {
        var world = new World();
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        var obj = new SceneObject("cam") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        world.Spawn(obj);
        return (world, camera);
    }

    [Fact]
    public void PlusXShowsOnTheRightAndPlusYAtTheTopWhenLookingDownPlusZ()
    {
        var (_, camera) = Setup(Vector3.Zero, Vector3.UnitZ);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        // The Z of a screen point is the distance in front of the camera in world units, not a 0
        // to 1 depth.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X);
        // Screen Y grows downwards, so a higher point has the smaller Y.
        Assert.True(up.Y < centre.Y);
    }

    [Theory]
    [InlineData(100f, 200f)]
    [InlineData(500f, 900f)]
    [InlineData(270f, 480f)]
    public void ScreenPointToRayPassesThroughTheProjectedPoint(float x, float y)
    {
        var (_, camera) = Setup(new Vector3(1, 5, -6), new Vector3(0, 0, 4));
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // All points along the ray share one pixel, so the distance of 12 is arbitrary.
        var back = camera.WorldToScreenPoint(ray.GetPoint(12f));
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
    }

    [Fact]
    public void ProjectionPutsNearAndFarAtMinusOneAndOne()
    {
        var camera = new Camera { NearClip = 0.5f, FarClip = 50f };
        var p = camera.GetProjectionMatrix(1f);
        var near = Vector4.Transform(new Vector4(0, 0, 0.5f, 1), p);
        var far = Vector4.Transform(new Vector4(0, 0, 50f, 1), p);
        // Depth runs from -1 to 1 after the divide by W, unlike the 0 to 1 of System.Numerics' own
        // projections.
        Assert.Equal(-1f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOneThenDepth()
    {
        var (world, tagged) = Setup(Vector3.Zero, Vector3.UnitZ);
        var other = new SceneObject("other");
        var deeper = other.AddComponent(new Camera { Depth = 5f });
        world.Spawn(other);
        Assert.Same(tagged, world.Rendering.MainCamera);
        // The tag outranks the other camera's Depth of 5 only while the tagged object is active.
        tagged.SceneObject.SetActive(false);
        Assert.Same(deeper, world.Rendering.MainCamera);
        other.SetActive(false);
        Assert.Null(world.Rendering.MainCamera);
    }
}
