/*
 * Checks the culling test of a camera's view volume against spheres, and the sphere that stands
 * for a mesh under a matrix. The first two tests build the same camera, left at its starting place
 * and looking down +Z, then compare Intersects and Classify with hand-worked cases. The last one
 * needs no camera.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class FrustumTests
{
    /// <summary>
    /// The near plane is at 0.1, so a sphere at 0.05 with radius 0.01 ends at 0.06 and is unseen.
    /// At 600 with radius 1 it starts at 599, past the far plane at 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 0.05f, 0.01f, false)]
    [InlineData(0f, 0f, 600f, 1f, false)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(30f, 0f, 10f, 30f, true)]
    [InlineData(0f, 12f, 10f, 1f, false)]
    [InlineData(0f, 4f, 10f, 1f, true)]
    public void ASphereIsSeenUnlessItLiesWhollyOutsideOnePlane(float x, float y, float z, float radius, bool seen)
    {
        var world = new World();
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        var obj = new SceneObject("camera");
        var camera = obj.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = 500f });
        world.Spawn(obj);
        // A 60° tall view on a portrait screen: at 10 units it spans about ±5.8 up and ±3.2 across.
        Assert.Equal(seen, Frustum.Of(camera).Intersects(new Vector3(x, y, z), radius));
        world.Dispose();
    }

    /// <summary>
    /// The side planes slant, so at 10 units the centre is about 3.1 from them, not 3.2: radius 4
    /// crosses and gives Partial. At 100 units that gap is about 31, so radius 20 is Inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, Containment.Inside)]
    [InlineData(0f, 0f, 10f, 4f, Containment.Partial)]
    [InlineData(3f, 0f, 10f, 0.5f, Containment.Partial)]
    [InlineData(5f, 0f, 10f, 0.5f, Containment.Outside)]
    [InlineData(0f, 0f, 0.3f, 0.25f, Containment.Partial)]
    [InlineData(0f, 0f, -10f, 0.5f, Containment.Outside)]
    [InlineData(0f, 0f, 499f, 2f, Containment.Partial)]
    [InlineData(0f, 0f, 100f, 20f, Containment.Inside)]
    public void ASphereIsOutsideAcrossOrInsideTheView(float x, float y, float z, float radius, Containment expected)
    {
        var world = new World();
        world.Screen.Width = 540;
        world.Screen.Height = 960;
        var obj = new SceneObject("camera");
        var camera = obj.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = 500f });
        world.Spawn(obj);
        var view = Frustum.Of(camera);
        Assert.Equal(expected, view.Classify(new Vector3(x, y, z), radius));
        // Whatever is not outside is seen.
        Assert.Equal(expected != Containment.Outside, view.Intersects(new Vector3(x, y, z), radius));
        world.Dispose();
    }

    [Fact]
    public void TheBoundingSphereFollowsTheMatrixAndItsLargestScale()
    {
        // The scale applies before the move, so the centre is not scaled. The radius takes the
        // largest factor, 4, to hold the longest axis.
        var matrix = Matrix4x4.CreateScale(1f, 4f, 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        Frustum.BoundingSphere(Mesh.Cube, matrix, out var centre, out float radius);
        Assert.Equal(new Vector3(5f, 0f, 0f), centre);
        Assert.Equal(Mesh.Cube.BoundsRadius * 4f, radius, 4);
    }
}
