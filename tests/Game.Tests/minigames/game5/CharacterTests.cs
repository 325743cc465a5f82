using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Game5;

namespace Game.Tests.Minigames.Game5;

/// <summary>The rope pullers: they heave in the pull pose; a thrown loser flies forward and up in its own axes, falls
/// faster than gravity once off the ground, and one already in the air is not thrown again.</summary>
public class CharacterTests
{
    [Fact]
    public void EveryMemberHeavesOnTheRopeInThePullPose()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        foreach (var member in game.Control._playerTeams.Concat(game.Control._enemyTeams))
            Assert.Equal(TugPoses.PullState, member._mainObj!.GetComponent<Animator>()!.CurrentStateName);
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
    public void OffTheGroundAThrownMemberFallsFasterThanGravity()
    {
        using var game = new TugTestWorld();
        game.StartPlay();
        game.Host.StepFrames(10);
        var member = game.Control._playerTeams[2];
        var body = member.GetComponent<RigidBody>()!;
        member.Lose();
        game.RunUntil(() => member._isFall, "the member leaves the ground", 1f);
        Assert.Equal(TugPoses.FallTrigger, PoseAfter(game, member));

        // Over the next 0.3 s gravity alone would take 2.9 from the vertical speed; the fall force adds 50 / mass.
        float vy = body.Velocity.Y;
        game.Host.Advance(0.3f);
        float expected = (9.81f + Character.FallForce / body.Mass) * 0.3f;
        Assert.InRange(vy - body.Velocity.Y, expected * 0.85f, expected * 1.15f);
    }

    private static string? PoseAfter(TugTestWorld game, Character member)
    {
        game.Host.StepFrames(2);
        return member._mainObj!.GetComponent<Animator>()!.CurrentStateName;
    }
}
