/*
 * Checks when contacts begin and end and what they report to each side. A ContactLog is attached
 * to the objects of interest, the world is advanced, and the journal is compared as a whole, so a
 * repeated, missing or misplaced event fails the test. Contacts are followed through landing, a
 * side hit, removal of a collider, a change to trigger or kinematic, and colliders on child
 * objects. An exit must arrive even where the solver itself reports nothing.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsKit;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void LandingReportsThePointAndNormalsThatPointFromTheOtherToThis()
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        // The layer set here is what the contact must later report to the ball, both as a number
        // and as the tag "Ground".
        ground.Layer = LayerTable.GroundLayer;
        var groundLog = Listen(ground);
        var ball = Ball(world, new Vector3(2f, 1.5f, -3f));
        var ballLog = Listen(ball);

        // One unit of fall takes about 0.45 s.
        host.Advance(0.8f);
        Assert.Equal(new[] { "contact-enter ground" }, ballLog.Journal);
        Assert.Equal(new[] { "contact-enter ball" }, groundLog.Journal);

        var onBall = ballLog.Contacts[0];
        Assert.Same(ground.GetComponent<BoxCollider>(), onBall.Collider);
        Assert.Same(ball.GetComponent<SphereCollider>(), onBall.ThisCollider);
        Assert.Equal("Ground", onBall.Tag);
        Assert.Equal(LayerTable.GroundLayer, onBall.Layer);
        // The ground is static, so the ball's contact has no rigid body on the other side; the
        // ground's own contact names the ball's body.
        Assert.Null(onBall.RigidBody);
        Assert.True(onBall.PointCount >= 1);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, -3f), onBall.Point) < 0.05f, $"point {onBall.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitY, onBall.Normal) < 1e-3f, $"normal on the ball {onBall.Normal}");

        var onGround = groundLog.Contacts[0];
        Assert.Same(Body(ball), onGround.RigidBody);
        Assert.True(Vector3.Distance(-Vector3.UnitY, onGround.Normal) < 1e-3f, $"normal on the ground {onGround.Normal}");
        // Both sides must report the very same point, though their normals are opposite.
        Assert.Equal(onBall.Point, onGround.Point);
    }

    [Fact]
    public void SideHitOnAWallGivesAHorizontalNormalAwayFromTheWall()
    {
        var (world, host) = NewWorld();
        var wall = Box(world, new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f), name: "wall");
        var ball = Ball(world, Vector3.Zero);
        var body = Body(ball);
        // Without gravity the ball flies straight along X, so the wall is the only thing it meets
        // and the normal has no vertical part.
        body.UseGravity = false;
        body.Velocity = new Vector3(4f, 0f, 0f);
        var ballLog = Listen(ball);

        // The ball's front (x + 0.5) meets the wall's face at x = 2.5 after half a second.
        host.Advance(0.8f);
        // Single also fails if the ball touches the wall a second time within the 0.8 s.
        var contact = Assert.Single(ballLog.Contacts);
        Assert.True(Vector3.Distance(-Vector3.UnitX, contact.Normal) < 1e-3f, $"normal {contact.Normal}");
        Assert.InRange(contact.Point.X, 2.45f, 2.55f);
        // Knock-back direction as the game computes it: from the contact point to the ball.
        var away = Vector3.Normalize(ball.Transform.Position - contact.Point);
        Assert.True(away.X < -0.99f);
        Assert.True(body.Velocity.X <= 0.01f, $"the wall did not stop the ball: {body.Velocity}");
        Assert.Same(wall.GetComponent<BoxCollider>(), contact.Collider);
    }

    /// <summary>
    /// The three ways a resting contact can lose one of its sides: the other's collider, the ball's
    /// own collider, or the whole other object.
    /// </summary>
    public enum Removal { DisableOtherCollider, DisableOwnCollider, DeactivateOther }

    [Theory]
    [InlineData(Removal.DisableOtherCollider)]
    [InlineData(Removal.DisableOwnCollider)]
    [InlineData(Removal.DeactivateOther)]
    public void RemovingAColliderMidContactSendsExit(Removal removal)
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballLog = Listen(ball);

        // Resting on the ground (and asleep after a while): a contact that has begun and not ended.
        host.Advance(2.5f);
        // The ball has to be asleep here: a sleeping body isn't moving, so both the exit and the
        // fall depend on the removal itself being noticed.
        Assert.True(Body(ball).IsSleeping);
        Assert.Equal(new[] { "contact-enter ground" }, ballLog.Journal);

        switch (removal)
        {
            case Removal.DisableOtherCollider: ground.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DisableOwnCollider: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            default: ground.SetActive(false); break;
        }
        // One frame must be enough for the exit to arrive.
        host.StepFrame();
        Assert.Equal(new[] { "contact-enter ground", "contact-exit ground" }, ballLog.Journal);
        var exit = Assert.Single(ballLog.Exits);
        Assert.Same(ground.GetComponent<BoxCollider>(), exit.Collider);
        // Nothing touches any more, so the exit has no points; it still names the collider that
        // was left.
        Assert.Equal(0, exit.PointCount);

        // Whichever side went, the ball no longer rests on anything and falls.
        host.Advance(0.5f);
        // Below 0 the centre is under the ground's top face, which only a ball that woke up and
        // lost its support can reach.
        Assert.True(ball.Transform.Position.Y < 0f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void BecomingATriggerEndsTheContactAndStartsAnOverlap()
    {
        var (world, host) = NewWorld();
        var ground = Ground(world);
        var groundLog = Listen(ground);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        // The ball starts just touching the ground, and these frames let the contact begin before
        // it is turned into a trigger.
        host.StepFrames(10);

        ball.GetComponent<SphereCollider>()!.IsTrigger = true;
        host.StepFrames(2);
        // The contact has to end before the overlap starts, so a listener never counts the ball
        // twice.
        Assert.Equal(new[] { "contact-enter ball", "contact-exit ball", "trigger-enter ball" }, groundLog.Journal);
    }

    [Fact]
    public void TurningKinematicOnTheGroundEndsTheContactAndTurningBackStartsIt()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var ball = Ball(world, new Vector3(0f, 0.5f, 0f));
        var ballLog = Listen(ball);
        host.StepFrames(20);
        Assert.Equal(new[] { "contact-enter ground" }, ballLog.Journal);

        // A kinematic body does not touch static ones; the solver drops the pair without a word.
        Body(ball).IsKinematic = true;
        host.StepFrames(5);
        Assert.Equal(new[] { "contact-enter ground", "contact-exit ground" }, ballLog.Journal);

        Body(ball).IsKinematic = false;
        host.StepFrames(5);
        // The second enter shows that the pair was really forgotten at the exit and is reported as
        // new.
        Assert.Equal(new[] { "contact-enter ground", "contact-exit ground", "contact-enter ground" }, ballLog.Journal);
    }

    [Fact]
    public void ContactsReachTheRigidBodysObjectWhenTheColliderIsOnAChild()
    {
        var (world, host) = NewWorld();
        Ground(world);
        var cart = new SceneObject("cart");
        cart.Transform.Position = new Vector3(0f, 2f, 0f);
        // The cart has a body but no collider, so it can touch the ground only through its wheel.
        cart.AddComponent<RigidBody>();
        var wheel = cart.AddChild(new SceneObject("wheel"));
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent(new SphereCollider { Radius = 0.5f });
        var cartLog = Listen(cart);
        var wheelLog = Listen(wheel);
        world.Spawn(cart);

        // The wheel's bottom starts 1 unit up and lands within a second; the cart settles half a unit above the wheel.
        host.Advance(1.5f);
        // The wheel's centre is half a unit below the cart and its radius is 0.5, so the cart
        // rests at 0.5 + 0.5 = 1.
        Assert.InRange(cart.Transform.Position.Y, 0.97f, 1.02f);
        Assert.Same(cart.GetComponent<RigidBody>(), wheel.GetComponent<SphereCollider>()!.AttachedRigidBody);
        // One landing is reported to both objects, the one with the body and the one with the
        // collider, once each.
        Assert.Equal(new[] { "contact-enter ground" }, cartLog.Journal);
        Assert.Equal(new[] { "contact-enter ground" }, wheelLog.Journal);
        // On the cart, ThisCollider is the way to tell which child made the contact.
        Assert.Same(wheel.GetComponent<SphereCollider>(), cartLog.Contacts[0].ThisCollider);
    }
}
