/*
 * Checks how clouds get their speed, drift and wrap around at the ends of their range. The tests
 * show the lobby first, since speeds are drawn when the scene starts, then place single clouds by
 * hand and step frames. Row 1 serves as the rightward case and row 2 as the leftward one.
 */
using System.Numerics;
using Game9;

namespace Game.Tests.Minigames.Game9;

public class CloudMoveTests
{
    [Fact]
    public void EveryCloudDrawsItsSpeedFromTheLevelsRangeWhenTheSceneStarts()
    {
        var range = new Vector2(2.5f, 2.9f);
        using var game = new CloudTestWorld([new GameLevel { Rows = 5, SpeedRange = range, Time = 60f }]);
        game.ShowLobby();
        var speeds = new List<float>();
        for (int r = 1; r <= 5; r++)
            foreach (var cloud in game.Rows[r]) speeds.Add(cloud.Speed);
        Assert.All(speeds, s => Assert.InRange(s, range.X, range.Y));
        Assert.True(speeds.Distinct().Count() > 1, "each cloud draws its own speed");
        // Row 0 is outside the draw: the cloud the climber starts on stands still.
        Assert.Equal(0f, game.Rows[0][0].Speed);
    }

    [Fact]
    public void ACloudDriftsAlongItsDirectionAtItsSpeed()
    {
        // Equal ends leave one possible speed, so the distance after a second is known: 2 units.
        using var game = new CloudTestWorld([new GameLevel { Rows = 5, SpeedRange = new Vector2(2f, 2f), Time = 60f }]);
        game.ShowLobby();
        var right = game.Rows[1][0];
        var left = game.Rows[2][0];
        Assert.Equal(Vector3.UnitX, right._dir);
        Assert.Equal(-Vector3.UnitX, left._dir);
        right.Transform.Position = new Vector3(0f, 3f, 0f);
        left.Transform.Position = new Vector3(0f, 6f, 0f);
        game.RunFor(1f);
        Assert.Equal(new Vector3(2f, 3f, 0f), right.Transform.Position, new Vec3Tolerance(0.05f));
        Assert.Equal(new Vector3(-2f, 6f, 0f), left.Transform.Position, new Vec3Tolerance(0.05f));
    }

    [Fact]
    public void PastTheSecondXACloudComesBackAtTheFirstWithYAndZUnchanged()
    {
        using var game = new CloudTestWorld([new GameLevel { Rows = 5, SpeedRange = new Vector2(3f, 3f), Time = 60f }]);
        game.ShowLobby();
        var cloud = game.Rows[1][0];
        cloud._clampRange = new Vector2(-10f, 10f);
        // At speed 3 a frame covers 0.05, so 9.99 becomes 10.04 and passes the end. The cloud must
        // then sit exactly at -10, without the 0.04 of overshoot carried over.
        cloud.Transform.Position = new Vector3(9.99f, 3f, 0.5f);
        game.Step();
        Assert.Equal(new Vector3(-10f, 3f, 0.5f), cloud.Transform.Position);
        game.Step();
        Assert.True(cloud.Transform.Position.X > -10f, "and drifts on from there");

        var leftward = game.Rows[2][0];
        leftward._clampRange = new Vector2(-10f, 10f);
        leftward.Transform.Position = new Vector3(-9.99f, 6f, 0.5f);
        game.Step();
        Assert.Equal(new Vector3(10f, 6f, 0.5f), leftward.Transform.Position);
    }

    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
