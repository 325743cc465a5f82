/*
 * Checks that scene transforms and physics bodies stay in step in both directions. The first test
 * covers a sleeping body whose pose is written without being changed, then really moved. The
 * second changes the set of bodies while the world runs, by deactivating, reactivating and
 * destroying balls, and checks that the count stays right and that a nested kinematic body still
 * follows its ancestors. Steps are taken through the host, since a change of pose is checked
 * against the body only after frames have run.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class BodySyncTests
{
    [Fact]
    public void WritingAnUnmovedPoseBackDoesNotWakeOrResyncABody()
    {
        var (world, host) = NewWorld();
        var ball = Ball(world, new Vector3(0f, 5f, 0f));
        var body = Body(ball);
        host.StepFrames(5);
        body.Sleep();
        // Read after Sleep, so any later difference comes from the loop and not from the fall
        // before it.
        float y = ball.Transform.Position.Y;

        // Code that writes the pose it just read every frame (a follower, a tween at rest) is no move.
        for (int i = 0; i < 10; i++)
        {
            ball.Transform.Position = ball.Transform.Position;
            ball.Transform.Rotation = ball.Transform.Rotation;
            host.StepFrames(1);
        }
        Assert.True(body.IsSleeping, "an unchanged pose woke the body");
        // Exact equality is meant: a body that woke for even one frame would have begun to fall.
        Assert.Equal(y, ball.Transform.Position.Y);

        // A real move does wake it, and it falls again.
        ball.Transform.Position += new Vector3(0f, 1f, 0f);
        host.StepFrames(3);
        Assert.False(body.IsSleeping);
        // The ball was lifted to y + 1, so being below that shows it is falling again and not
        // merely awake.
        Assert.True(ball.Transform.Position.Y < y + 1f);
    }

    [Fact]
    public void BodiesJoinAndLeaveInAnyOrderAndNestedOnesStillFollowTheirParents()
    {
        var (world, host) = NewWorld();
        var balls = new List<SceneObject>();
        for (int i = 0; i < 40; i++) balls.Add(Ball(world, new Vector3(i * 2f, 10f, 0f), name: $"ball{i}"));

        // A kinematic carrier with a kinematic body nested two levels down, added after the balls.
        var carrier = new SceneObject("carrier");
        carrier.AddComponent(new BoxCollider { Size = Vector3.One });
        carrier.AddComponent<RigidBody>().IsKinematic = true;
        var arm = new SceneObject("arm");
        arm.Transform.SetParent(carrier.Transform);
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(arm.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        hand.AddComponent(new SphereCollider { Radius = 0.2f });
        hand.AddComponent<RigidBody>().IsKinematic = true;
        world.Spawn(carrier);
        carrier.Transform.Position = new Vector3(0f, 0f, -20f);

        // Indexes 0, 3 up to 39 are switched off, 14 of 40. The rounded-up division (40 + 2) / 3
        // gives the same 14, leaving 26 balls; the carrier and the hand make 28 bodies.
        for (int i = 0; i < balls.Count; i += 3) balls[i].SetActive(false);
        int left = balls.Count - (balls.Count + 2) / 3;
        Assert.Equal(left + 2, world.Physics.BodyCount);

        host.Advance(0.5f);
        for (int i = 0; i < balls.Count; i++)
        {
            float y = balls[i].Transform.Position.Y;
            // An inactive ball must stay at exactly 10, while half a second of free fall takes the
            // others down by more than one unit.
            if (i % 3 == 0) Assert.Equal(10f, y);
            else Assert.True(y < 9f, $"ball {i} did not fall: {y}");
        }

        carrier.Transform.Position = new Vector3(3f, 0f, -20f);
        host.StepFrames(2);
        // Carrier (3, 0, -20), arm at zero and hand (0, 2, 0) add up to (3, 2, -20). The body's
        // position is read because the transform would follow its parents even if the body did
        // not.
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, -20f), Body(hand).Position) < 1e-3f, $"hand body at {Body(hand).Position}");

        for (int i = 0; i < balls.Count; i += 3) balls[i].SetActive(true);
        // Indexes 1, 4 up to 37 are destroyed, 13 balls, and (40 + 1) / 3 is 13 as well: 40 - 13 +
        // 2 gives 29 bodies.
        for (int i = 1; i < balls.Count; i += 3) world.DestroyImmediate(balls[i]);
        Assert.Equal(balls.Count - (balls.Count + 1) / 3 + 2, world.Physics.BodyCount);
        host.StepFrames(5);
        // Ball 0 stood at 10 while it was inactive, so any drop must come from the five frames
        // since it rejoined.
        Assert.True(balls[0].Transform.Position.Y < 10f, "a body that joined again does not simulate");
    }
}
