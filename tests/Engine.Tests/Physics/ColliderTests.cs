/*
 * Checks how colliders turn into physics shapes: scaling by parent objects, several child
 * colliders under one rigid body, and changes made after spawning. Each test builds a small scene,
 * advances it, and judges the result by where an object comes to rest or by how far a ray travels
 * before it hits. A collider with no rigid body above it is static; adding or removing the body
 * moves its colliders between the two states.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class ColliderTests
{
    [Theory]
    // uniform scale of the ball's object, expected resting height of its centre (radius 0.5 × scale)
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    public void WorldScaleAppliesToColliderSizes(float scale, float restingHeight)
    {
        var (world, host) = NewWorld();
        Ground(world);
        var holder = new SceneObject("holder");
        holder.Transform.LocalScale = new Vector3(scale);
        var ball = holder.AddChild(new SceneObject("ball"));
        // Dividing by the scale cancels the parent's scaling, so the ball starts 3 units up in
        // each case: at scale 2, 1.5 × 2 = 3.
        ball.Transform.LocalPosition = new Vector3(0f, 3f / scale, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent<RigidBody>();
        world.Spawn(holder);

        host.Advance(2f);
        // The band reaches a little further down than up, as a resting ball may sink slightly into
        // the ground.
        Assert.InRange(ball.Transform.Position.Y, restingHeight - 0.03f, restingHeight + 0.02f);
    }

    [Fact]
    public void ChildCollidersFormOneCompoundBodyThatKeepsItsShape()
    {
        var (world, host) = NewWorld();
        Ground(world);
        // A dumbbell: two spheres one unit either side of a body with no collider of its own, turned 90° about Y
        // so the bar lies along Z.
        var bell = new SceneObject("dumbbell");
        bell.Transform.Position = new Vector3(0f, 2f, 0f);
        bell.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        var body = bell.AddComponent<RigidBody>();
        // Left is added before right, and GetChild(0) and GetChild(1) below rely on that order.
        foreach (float side in new[] { -1f, 1f })
        {
            var end = bell.AddChild(new SceneObject(side < 0 ? "left" : "right"));
            end.Transform.LocalPosition = new Vector3(side, 0f, 0f);
            end.AddComponent(new SphereCollider { Radius = 0.4f });
        }
        world.Spawn(bell);

        host.Advance(2.5f);
        var left = bell.Transform.GetChild(0).Position;
        var right = bell.Transform.GetChild(1).Position;
        // Spheres of radius 0.4 carry the bar, so it and both ends should rest at about 0.4.
        Assert.InRange(bell.Transform.Position.Y, 0.37f, 0.42f);
        // The ends sit at -1 and 1 on the bar, 2 apart. Nearly all of that must still lie along Z,
        // so the bar has neither turned nor come apart.
        Assert.True(MathF.Abs(left.Z - right.Z) > 1.98f, $"ends at {left} and {right}");
        Assert.InRange(left.Y, 0.37f, 0.42f);
        Assert.InRange(right.Y, 0.37f, 0.42f);
        // The ground and two spheres make three colliders, but only the dumbbell counts as a body.
        Assert.Equal(3, world.Physics.ColliderCount);
        Assert.Equal(1, world.Physics.BodyCount);
        // The ray goes down onto the right sphere, a child; the hit must still name the rigid body
        // on the parent.
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 5f, right.Z), -Vector3.UnitY), out var hit));
        Assert.Same(body, hit.RigidBody);
    }

    [Fact]
    public void AddingARigidBodyLaterTakesOverTheStaticColliders()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var crate = Box(world, new Vector3(0f, 3f, 0f), Vector3.One, name: "crate");
        host.StepFrames(10);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidBody);
        // Without a rigid body the crate hangs at 3 after ten frames, exactly where it was put.
        Assert.Equal(3f, crate.Transform.Position.Y);

        var body = crate.AddComponent<RigidBody>();
        // The collider must know its new body at once, before any frame has run.
        Assert.Same(body, crate.GetComponent<BoxCollider>()!.AttachedRigidBody);
        host.Advance(1.5f);
        // A crate one unit high rests with its centre at 0.5.
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.52f);

        // Removing the body leaves a static box where the crate came to rest.
        world.Destroy(body);
        host.StepFrames(2);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidBody);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY), out var hit));
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void ChangingSizesAndMovingAChildColliderReshapeTheBody()
    {
        var (world, host) = NewWorld();
        var post = Box(world, new Vector3(0f, 0f, 5f), Vector3.One, name: "post");
        var arm = new SceneObject("arm");
        arm.Transform.Position = new Vector3(10f, 0f, 0f);
        arm.AddComponent(new RigidBody { IsKinematic = true });
        var hand = arm.AddChild(new SceneObject("hand"));
        hand.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var handCollider = hand.AddComponent(new SphereCollider { Radius = 0.5f });
        world.Spawn(arm);
        // One frame with the old sizes first, so that the edits below change shapes already in the
        // simulation and not ones still to be built.
        host.StepFrame();

        post.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 1f, 3f);
        hand.Transform.LocalPosition = new Vector3(0f, 0f, 8f);
        handCollider.Radius = 1f;
        host.StepFrame();

        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        // The post is centred at z = 5 and now 3 deep, so its near face is at 5 - 1.5 = 3.5; with
        // the old size it would be 4.5.
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(10f, 0f, 0f), Vector3.UnitZ), out hit));
        Assert.Same(handCollider, hit.Collider);
        // The hand is now centred at z = 8 with radius 1, so the ray meets it at 7; the old shape
        // would give 4.5.
        Assert.Equal(7f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(CapsuleDirection.X, 1.0f)]
    [InlineData(CapsuleDirection.Y, 0.5f)]
    [InlineData(CapsuleDirection.Z, 0.5f)]
    public void CapsuleRunsAlongItsDirection(CapsuleDirection direction, float halfWidthAlongX)
    {
        var (world, _) = NewWorld();
        var pill = new SceneObject("pill");
        pill.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f, Direction = direction });
        world.Spawn(pill);
        Assert.True(world.Physics.Raycast(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), out var hit));
        // Height includes the round ends: a capsule of height 2 reaches 1 along its own axis and
        // its radius, 0.5, across it. The ray starts 5 away, so it travels 4 for X and 4.5 for Y
        // and Z.
        Assert.Equal(5f - halfWidthAlongX, hit.Distance, 3);
    }
}
