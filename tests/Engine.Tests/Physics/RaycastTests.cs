/*
 * Tests ray casts against small static scenes, the rays a camera makes from screen points, and the
 * ground probe used for shadows. Most cast tests share the corridor of three boxes and add an
 * obstacle nearer than "near", so a wrong filter shows up as a wrong name. The camera tests
 * compare directions worked out by hand on a 200 × 100 screen, and one test joins both halves by
 * casting a camera's ray into a scene. Nothing here is stepped: colliders must be found as soon as
 * they are spawned.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    private const int Player = LayerTable.PlayerLayer;

    /// <summary>Unit boxes straight ahead along +Z: "near" at z 5 and "far" at z 15 on the default layer, "middle" at z 10 on the player layer.</summary>
    private static World Corridor()
    {
        var (world, _) = NewWorld();
        Box(world, new Vector3(0f, 0f, 5f), Vector3.One, name: "near");
        Box(world, new Vector3(0f, 0f, 10f), Vector3.One, name: "middle", layer: Player);
        Box(world, new Vector3(0f, 0f, 15f), Vector3.One, name: "far");
        return world;
    }

    /// <summary>
    /// The front faces lie at z 4.5, 9.5 and 14.5. Leaving out the default layer removes both
    /// "near" and "far", so "middle" is the hit; leaving out the player layer brings back "near".
    /// </summary>
    [Theory]
    [InlineData(LayerMask.Everything, "near", 4.5f)]
    [InlineData(1 << Player, "middle", 9.5f)]
    [InlineData(~(1 << LayerTable.DefaultLayer), "middle", 9.5f)]
    [InlineData(~(1 << Player), "near", 4.5f)]
    public void ReturnsTheNearestHitOnTheMaskedLayers(int mask, string expected, float distance)
    {
        var world = Corridor();
        // The direction has length 2 on purpose. The expected distance is still 4.5 and not 2.25,
        // so distances are in world units, not multiples of the direction vector.
        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0f, 0f, 2f)), out var hit, 100f, mask));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, distance), hit.Point) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f);
    }

    /// <summary>
    /// The nearest face is exactly 4.5 away, and a ray of that length must miss: a surface right at
    /// the limit does not count.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(4.6f, true)]
    public void MaximumDistanceLimitsTheRay(float maxDistance, bool expected)
    {
        var world = Corridor();
        Assert.Equal(expected, world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, maxDistance));
    }

    [Fact]
    public void MaskWithoutAnyHitLayerMissesAndLeavesNoHit()
    {
        var world = Corridor();
        Assert.False(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f, 1 << 7));
        Assert.Null(hit.Collider);
    }

    [Theory]
    [InlineData(QueryTriggers.Collide, "sensor")]
    [InlineData(QueryTriggers.Ignore, "near")]
    public void TriggersAreHitOrSkippedBySetting(QueryTriggers triggers, string expected)
    {
        var world = Corridor();
        // Spans z 1.5 to 2.5, in front of "near", so it wins whenever triggers are included.
        Box(world, new Vector3(0f, 0f, 2f), Vector3.One, trigger: true, name: "sensor");
        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, 100f, LayerMask.Everything, triggers));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void DefaultMaskSkipsTheIgnoreRaycastLayerAndRaysStartingInsideAShape()
    {
        var world = Corridor();
        Box(world, new Vector3(0f, 0f, 2f), Vector3.One, name: "glass", layer: LayerTable.IgnoreRaycastLayer);
        Box(world, Vector3.Zero, Vector3.One, name: "around the origin");
        // Passes no mask, so the default applies. Both added boxes come before "near": the glass
        // starts at z 1.5, and the other encloses the ray's origin.
        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("near", hit.Collider.Name);
    }

    [Fact]
    public void RayFromACameraThroughTheScreenCentreHitsTheObjectStraightAhead()
    {
        var (world, _) = NewWorld();
        var target = Box(world, new Vector3(4f, 1f, 6f), new Vector3(0.5f, 0.5f, 0.5f), name: "target");
        Box(world, new Vector3(4f, 3f, 6f), Vector3.One, name: "decoy above");
        var cameraPosition = new Vector3(-2f, 4f, -3f);
        // Aimed at the target's centre, so the ray through the middle of the screen has to meet
        // it. That ray is down at y 1.25 when it reaches the decoy's near side at x 3.5, well
        // under the decoy's bottom at 2.5.
        var cameraRotation = Transform.LookRotation(target.Transform.Position - cameraPosition, Vector3.UnitY);
        var screen = new Vector2(world.Screen.Width, world.Screen.Height);

        var camera = CameraAt(world, cameraPosition, cameraRotation, 60f);
        var ray = camera.ScreenPointToRay(screen / 2f);
        Assert.True(world.Physics.Raycast(ray, out var hit, 100f));
        Assert.Same(target.GetComponent<BoxCollider>(), hit.Collider);
    }

    /// <summary>
    /// Worked for (0, 0): x is 0 / 100 - 1 = -1, times aspect 2 gives -2; y is 1 - 0 / 50 = 1,
    /// since screen y grows downwards. At depth 1 that is (-2, 1, 1), which the test normalises
    /// before comparing.
    /// </summary>
    [Theory]
    // screen point (of 200 × 100), expected direction for a camera at rest with 90° vertical view (tan 45° = 1, aspect 2)
    [InlineData(100f, 50f, 0f, 0f, 1f)]
    [InlineData(100f, 0f, 0f, 1f, 1f)]
    [InlineData(100f, 100f, 0f, -1f, 1f)]
    [InlineData(200f, 50f, 2f, 0f, 1f)]
    [InlineData(0f, 0f, -2f, 1f, 1f)]
    public void CameraRayFollowsFieldOfViewAspectAndDownwardScreenY(float x, float y, float dx, float dy, float dz)
    {
        var ray = CameraAt(WideScreen(), new Vector3(1f, 2f, 3f), Quaternion.Identity, 90f).ScreenPointToRay(new Vector2(x, y));
        // The ray starts at the camera's own position, not on a near plane.
        Assert.Equal(new Vector3(1f, 2f, 3f), ray.Origin);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(dx, dy, dz)), ray.Direction) < 1e-5f, $"direction {ray.Direction}");
    }

    [Fact]
    public void CameraRayTurnsWithTheCamera()
    {
        // Yawed 90°, the camera looks along +X and its right-hand side is -Z.
        var yaw = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        // The right edge is 2 to the right and 1 forward in the camera's view; with right as -Z
        // and forward as +X that becomes (1, 0, -2).
        var ray = CameraAt(WideScreen(), Vector3.Zero, yaw, 90f).ScreenPointToRay(new Vector2(200f, 50f));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1f, 0f, -2f)), ray.Direction) < 1e-5f, $"direction {ray.Direction}");
    }

    /// <summary>
    /// Fixes the aspect ratio at 2, on which the expected directions depend.
    /// </summary>
    private static World WideScreen()
    {
        var world = new World();
        world.Screen.Width = 200;
        world.Screen.Height = 100;
        return world;
    }

    private static Camera CameraAt(World world, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        var camera = obj.AddComponent(new Camera { FieldOfView = fieldOfView });
        world.Spawn(obj);
        return camera;
    }

    [Fact]
    public void GroundProbeForShadowsLooksDownPastTriggersAndTheColliderItStartsIn()
    {
        var (world, _) = NewWorld();
        Ground(world, topY: 0.25f);
        // The trigger fills y 0.75 to 1.25, between the ball, where the probe starts, and the
        // ground top at 0.25.
        Box(world, new Vector3(0f, 1f, 0f), new Vector3(2f, 0.5f, 2f), trigger: true, name: "zone");
        Ball(world, new Vector3(0f, 2f, 0f), radius: 0.5f);
        var probe = world.Services.Get<IGroundProbe>();
        Assert.NotNull(probe);

        Assert.True(probe.TryGetGround(new Vector3(0f, 2f, 0f), 5f, out float height));
        // The result is the surface's world height, not the 1.75 units down to it.
        Assert.Equal(0.25f, height, 3);
        // A reach of 1 ends at y 1, inside the trigger but short of the ground, so the trigger is
        // not taken for ground.
        Assert.False(probe.TryGetGround(new Vector3(0f, 2f, 0f), 1f, out _));
        // The slab ends at x 10, so there is nothing below x 50.
        Assert.False(probe.TryGetGround(new Vector3(50f, 2f, 0f), 5f, out _));
    }
}
