using System.Numerics;
using Engine.Physics;
using Game4;
using Xunit.Abstractions;

namespace Game.Tests.Minigames.Game4;

public class MarblesProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        foreach (float force in new[] { 650f, 750f, 800f, 850f, 900f, 950f, 1000f, 1050f, 1100f, 1150f, 1200f, 1300f, 1350f })
        {
            using var game = new MarblesTestWorld();
            game.StartPlay();
            var player = game.Player;
            player._valueForceSuceess = force;
            player._startEndSuccess = new Vector2(0f, 1f);
            game.Hold(); game.Host.StepFrame(); game.Release(); game.Host.StepFrame();
            var ball = player._currentBall!;
            var body = ball.GetComponent<RigidBody>()!;
            float firstGround = -1f; float maxZ = 0;
            for (int i = 0; i < 600; i++)
            {
                game.Host.StepFrame();
                if (firstGround < 0 && body.Position.Y < 0.2f) firstGround = body.Position.Z;
                maxZ = MathF.Max(maxZ, body.Position.Z);
                if (ball._isStop && i > 60) break;
            }
            output.WriteLine($"F={force} land={firstGround:F2} maxZ={maxZ:F2} end={body.Position} in={game.Control.PlayerBallInGoal} enemyIn={game.Control.EnemyBallInGoal}");
        }
    }
}
