using Engine;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>Only a release inside the window drops a marble in: thrown into an empty yard, every force that lands in
/// the hole is one that a release outside the window never throws (the band around 1000 is pushed out). And the bar
/// turns by where its level is, so frames in which time stands never leave it stuck at the bottom.</summary>
public class ReleaseWindowTests
{
    [Fact]
    public void EveryForceThatDropsIntoAnEmptyYardsHoleIsPushedOutUnlessTheReleaseWasInTheWindow()
    {
        var landed = new List<float>();
        for (float force = 800f; force <= 1200f; force += 10f)
            if (DropsIn(force)) landed.Add(force);

        Assert.Contains(1000f, landed);
        foreach (float force in landed)
            Assert.InRange(force, PlayerControl.BandLow + 1f, PlayerControl.BandHigh - 1f);
        Assert.False(DropsIn(PlayerControl.PushedLow), "the low push-out misses");
        Assert.False(DropsIn(PlayerControl.PushedHigh), "the high push-out misses");
    }

    [Fact]
    public void HeldThroughFramesInWhichTimeStandsTheBarStillRisesFromTheBottom()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        game.RunUntilReady();
        game.Hold();
        float frame = game.Host.FrameTime;
        game.Host.FrameTime = 0f;
        game.Host.StepFrames(3);
        game.Host.FrameTime = frame;
        game.Host.Advance(0.3f);
        Assert.True(game.Player._forceValue > 0.2f, $"the level rose to {game.Player._forceValue}");
        Assert.Equal(1, game.Player._dirControlValueForce);
    }

    private static bool DropsIn(float force)
    {
        using var game = new MarblesTestWorld(levels: [new GameLevel { PlayerBall = 5, EnemyBall = 0, EnemyBallInGoal = 0 }]);
        game.StartPlay();
        game.RunUntilReady();
        var player = game.Player;
        var ball = player._currentBall!;
        player._isCanThrowBall = false;
        ball.ThrowBall(player._dirForce * force, player);
        float thrownAt = game.World.Clock.Time;
        game.RunUntil(() => game.World.Clock.Time - thrownAt >= Ball.FlightSeconds && ball._isStop, "the marble stops");
        return game.Control.PlayerBallInGoal > 0;
    }
}
