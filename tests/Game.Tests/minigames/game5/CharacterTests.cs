using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The rope pullers: they heave in the pull pose; a thrown loser flies forward and up in its own axes, falls
/// faster than gravity once off the ground with its figure limp as a ragdoll that keeps with the body, and one
/// already in the air is not thrown again.</summary>
public class CharacterTests
{
    [Fact]
    public void EveryMemberHeavesOnTheRopeInThePullPose()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        foreach (var member in game.Control._playerTeams.Concat(game.Control._enemyTeams))
        {
            Assert.Equal(TugPoses.PullState, member._mainObj!.GetComponent<Animator>()!.CurrentStateName);
            Assert.False(member._mainObj.GetComponent<RagdollControl>()!.IsRagdoll, $"{member.Name} is animated");
        }
    }

    /// <summary>1500 over one 0.02 s step on a body of mass 2: 15 forward and 7.5 up, forward being each team's own.</summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void LoseThrowsTheMemberForwardAndUpInItsOwnAxes(bool enemy, float forwardZ)
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        var member = (enemy ? game.Control._enemyTeams : game.Control._playerTeams)[0];
        var body = member.GetComponent<RigidBody>()!;

        member.Lose();

        float dv = Character.ThrowForce * game.World.Clock.FixedDeltaTime / body.Mass;
        var expected = Vector3.Transform(new Vector3(0f, 0.5f, 1f), body.Rotation) * dv;
        Assert.Equal(expected.X, body.Velocity.X, 2);
        Assert.Equal(0.5f * dv, body.Velocity.Y, 2);
        Assert.Equal(expected.Z, body.Velocity.Z, 2);
        Assert.True(MathF.Sign(body.Velocity.Z) == MathF.Sign(forwardZ) && MathF.Abs(body.Velocity.Z) > 0.9f * dv, "thrown toward the gap");
    }

    [Fact]
    public void AMemberAlreadyInTheAirIsNotThrownAgain()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        var member = game.Control._playerTeams[1];
        var body = member.GetComponent<RigidBody>()!;
        member.Fall();
        var before = body.Velocity;

        member.Lose();

        Assert.Equal(before, body.Velocity);
    }

    [Fact]
    public void OffTheGroundAThrownMemberFallsFasterThanGravityAsARagdollThatKeepsWithItsBody()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        // The front member: nobody stands in the way of its flight.
        var member = game.Control._playerTeams[0];
        var body = member.GetComponent<RigidBody>()!;
        var ragdoll = member._mainObj!.GetComponent<RagdollControl>()!;
        member.Lose();
        game.RunUntil(() => member._isFall, "the member leaves the ground", 1f);
        Assert.True(ragdoll.IsRagdoll, "the figure goes limp as it leaves the ground");
        Assert.False(member._mainObj.GetComponent<Animator>()!.Enabled, "the animation no longer drives the bones");
        Assert.All(ragdoll.Bodies, part => Assert.False(part.IsKinematic));
        var hips = ragdoll.Bodies[0].Transform;
        var hipsFromBody = hips.Position - body.Position;

        // Over the next 0.3 s gravity alone would take 2.9 from the vertical speed; the fall force adds 50 / mass.
        float vy = body.Velocity.Y;
        game.Host.Advance(0.3f);
        float expected = (9.81f + Character.FallForce / body.Mass) * 0.3f;
        Assert.InRange(vy - body.Velocity.Y, expected * 0.85f, expected * 1.15f);
        // The figure flies with its body (by now 4 m on) rather than dropping where it stood.
        var drift = hips.Position - body.Position - hipsFromBody;
        Assert.True(drift.Length() < 0.5f, $"the limp figure stays with its body (drift {drift}, body {body.Position}, moved {body.Position - hips.Position})");
    }

    /// <summary>A body dropped onto another puller's fallen figure goes through it to the ground below, as a thrown body
    /// must reach the gap's floor through the figures already lying there.</summary>
    [Fact]
    public void APullersBodyFallsThroughAnotherPullersLimpFigure()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrame();
        game.Pull._speedMoveDrag = 0f;
        var fallen = game.Control._enemyTeams[0];
        var ragdoll = fallen._mainObj!.GetComponent<RagdollControl>()!;
        ragdoll.ActiveRagdoll(true);
        game.Host.Advance(1.5f);
        // Only the figure stays where it collapsed, and with grip, so a body that met it would rest on it.
        fallen.GetComponent<BoxCollider>()!.Enabled = false;
        foreach (var limb in fallen._mainObj.GetComponentsInChildren<Collider>()) limb.Friction = 1f;
        var hips = ragdoll.Bodies[0].Transform.Position;
        Assert.True(hips.Y < 0.4f, $"the figure lies on the platform (hips at {hips.Y})");

        var other = game.Control._enemyTeams[1];
        other.Transform.Position = new Vector3(hips.X, 1f, hips.Z);
        game.Host.Advance(1f);

        Assert.Equal(0f, other.Transform.Position.Y, 1);
    }
}
