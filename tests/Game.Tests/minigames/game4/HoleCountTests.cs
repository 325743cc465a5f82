/*
 * Tests the hole's trigger with real physics: marbles are thrown in or flung out by setting their
 * velocity, and the controller's counts are read afterwards. ThrowInTheWindow makes one good throw
 * and ThrowSuccessRound repeats it for a whole round. The pit lies below height zero, which is how
 * the tests tell a marble in the hole from one on the sand.
 */
using System.Numerics;
using Engine.Physics;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The hole's trigger keeps both counts true to what lies in the pit now: marbles knocked out lower their
/// side's count, and the success throw from the throwing spot drops in, the same way on every run.</summary>
public class HoleCountTests
{
    [Fact]
    public void ARivalKnockedOutOfTheHoleLowersItsCount()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var control = game.Control;
        game.Host.Advance(0.5f);
        int before = control.EnemyBallInGoal;
        Assert.True(before >= 1, "the level lays a rival in the hole");
        var rival = InPit(game);
        var body = rival.GetComponent<RigidBody>()!;
        // Flung out over the lip, as a hard hit would.
        body.Velocity = new Vector3(0f, 4.5f, -2.5f);
        game.RunUntil(() => control.EnemyBallInGoal == before - 1, "the rival leaves the hole", 3f);
        // Keeps running after the count drops, so a rival that falls back in and is counted again
        // would fail the next check.
        game.Host.Advance(1.5f);
        Assert.Equal(before - 1, control.EnemyBallInGoal);
        Assert.True(rival.Transform.Position.Y > 0f, "the rival lies on the sand");
    }

    [Fact]
    public void APlayerMarbleKnockedOutOfTheHoleLowersTheCount()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var control = game.Control;
        var ball = ThrowInTheWindow(game);
        game.RunUntilStopped(ball);
        Assert.Equal(1, control.PlayerBallInGoal);
        var body = ball.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(0f, 4.5f, 2.5f);
        game.RunUntil(() => control.PlayerBallInGoal == 0, "the marble leaves the hole", 3f);
        Assert.Equal(0, control.PlayerBallInGoal);
        Assert.Contains(nameof(Engine.HapticTypes.LightImpact), game.Game.Haptics.Recent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheSuccessThrowFromTheThrowingSpotEndsInTheHoleTheSameWayEveryRun(int level)
    {
        // Each call builds its own world. The positions are compared exactly, with no tolerance,
        // so anything random or dependent on real time in the throw or the physics breaks this
        // test.
        var first = ThrowSuccessRound(level);
        var second = ThrowSuccessRound(level);
        Assert.Equal(first, second);
    }

    /// <summary>Throws every marble of a round inside its window; each one must end in the hole. Returns where they lie.</summary>
    private static List<Vector3> ThrowSuccessRound(int level)
    {
        using var game = new MarblesTestWorld(level: level);
        game.StartPlay();
        var control = game.Control;
        var balls = new List<Ball>();
        for (int i = 0; i < game.Player._totalBall; i++)
        {
            game.RunUntilReady();
            // Read before each throw because the count must rise by exactly one: a marble that
            // drops in but knocks an earlier one out fails too.
            int before = control.PlayerBallInGoal;
            var ball = ThrowInTheWindow(game);
            balls.Add(ball);
            game.RunUntilStopped(ball, $"marble {i} stops");
            Assert.True(control.PlayerBallInGoal == before + 1, $"level {level}: marble {i} ends in the hole (at {ball.Transform.Position})");
        }
        // Positions are taken after the last throw, so they include any shift an earlier marble
        // got from later ones.
        var at = new List<Vector3>();
        foreach (var ball in balls) at.Add(ball.Transform.Position);
        return at;
    }

    private static Ball ThrowInTheWindow(MarblesTestWorld game)
    {
        var player = game.Player;
        // Taken before the charge, because the release sends this marble off and the thrower's
        // field may then no longer refer to it.
        var ball = player._currentBall!;
        // ChargeTo lets go on the first frame at or above its target, so the level can overshoot a
        // little. Aiming for the middle leaves room for that: a window of 0.6 to 0.8 would give a
        // target of 0.7.
        float middle = 0.5f * (player._startEndSuccess.X + player._startEndSuccess.Y);
        game.ChargeTo(middle);
        Assert.True(player._forceValue >= player._startEndSuccess.X && player._forceValue <= player._startEndSuccess.Y, "released in the window");
        return ball;
    }

    private static EnemyBall InPit(MarblesTestWorld game)
    {
        // Returns the first rival found below ground level, and throws if there is none, so a
        // badly laid level fails with a clear message.
        foreach (var enemy in game.World.FindAll<EnemyBall>())
            if (enemy.Transform.Position.Y < 0f) return enemy;
        throw new InvalidOperationException("no rival in the pit");
    }
}
