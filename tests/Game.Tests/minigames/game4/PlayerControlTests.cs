using System.Numerics;
using Engine.Physics;
using Game4;

namespace Game.Tests.Minigames.Game4;

/// <summary>The thrower on the headless clock: the level runs up and down while held, a release throws along the
/// direction with the force read off the bar, a tap throws one frame's level, and input before a marble is ready does
/// nothing.</summary>
public class PlayerControlTests
{
    private const float Frame = 1f / 60f;
    private const float Step = 0.02f;

    [Fact]
    public void HeldTheLevelRunsUpTurnsAtTheTopAndComesBackDown()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var player = game.Player;
        float speed = player._speedControlForce;
        game.Hold();
        float peak = 0f;
        bool turned = false;
        game.RunUntil(() =>
        {
            peak = MathF.Max(peak, player._forceValue);
            turned |= player._dirControlValueForce < 0;
            return turned && player._forceValue < 0.5f;
        }, "the level comes back down");
        Assert.InRange(peak, 1f, 1f + Frame * speed + 1e-4f);
        Assert.True(player._isCanThrowBall, "holding never throws");
        Assert.Equal(0, player._countBallThrow);
        // Back at the bottom a whole period after the press, and climbing again.
        game.RunUntil(() => player._dirControlValueForce > 0, "the level turns at the bottom");
        Assert.InRange(player._forceValue, -Frame * speed - 1e-4f, Frame * speed + 1e-4f);
    }

    [Fact]
    public void ATapOfTwoFramesThrowsOneFramesLevelAlongTheDirection()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var player = game.Player;
        // Keep the window away from the bottom so the tap reads off the bar.
        player._startEndSuccess = new Vector2(0.6f, 0.75f);
        var ball = player._currentBall!;
        game.Tap();

        float level = Frame * player._speedControlForce;
        Assert.Equal(level, player._forceValue, 4);
        Assert.Equal(1, player._countBallThrow);
        float force = PlayerControl.ForceFor(level, player._startEndSuccess, player._valueForceSuceess, player._valueForce);
        var body = ball.GetComponent<RigidBody>()!;
        Assert.False(body.IsKinematic);
        AssertClose(player._dirForce * (force * Step / body.Mass), body.Velocity);
    }

    [Fact]
    public void AReleaseInsideTheWindowThrowsTheSuccessForce()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var player = game.Player;
        player._startEndSuccess = new Vector2(0.3f, 0.45f);
        var ball = player._currentBall!;
        game.ChargeTo(0.35f);
        var body = ball.GetComponent<RigidBody>()!;
        Assert.InRange(player._forceValue, 0.35f, 0.45f);
        AssertClose(player._dirForce * (player._valueForceSuceess * Step / body.Mass), body.Velocity);
        Assert.True(ball._trail!.ActiveSelf, "the trail shows on the thrown marble");
    }

    [Fact]
    public void ThePressThatStartsTheRoundDoesNotThrow()
    {
        using var game = new MarblesTestWorld();
        game.ShowLobby();
        game.Input.Press(new Vector2(10f, 10f));
        game.Host.StepFrame();
        GameMaster.I!.StartGame();
        game.Input.Release();
        game.Host.StepFrames(3);
        Assert.True(game.Player._isCanThrowBall);
        Assert.Equal(0, game.Player._countBallThrow);
    }

    [Fact]
    public void InTheLobbyHoldingDoesNothing()
    {
        using var game = new MarblesTestWorld();
        game.ShowLobby();
        // A finger held on the scene, away from the buttons (Space in the lobby presses TAP TO PLAY).
        game.Input.Press(new System.Numerics.Vector2(60f, 400f));
        game.Host.StepFrames(20);
        game.Input.Release();
        game.Host.StepFrames(2);
        Assert.Equal(0f, game.Player._forceValue);
        Assert.Equal(0, game.Player._countBallThrow);
    }

    [Fact]
    public void TheStopTestWaitsOutTheFirstSecondThenTheNextMarbleComesASecondAfterTheStop()
    {
        using var game = new MarblesTestWorld();
        game.StartPlay();
        var player = game.Player;
        // A feeble throw: the marble drops at the thrower's feet and is still long before a second has passed.
        player._valueForceSuceess = 20f;
        player._startEndSuccess = new Vector2(0f, 1f);
        var ball = player._currentBall!;
        game.Tap();
        game.RunUntil(() => float.IsFinite(player._nextBallAt), "the marble's stop reaches the thrower");
        Assert.InRange(game.World.Clock.Time - game.LastThrowAt, Ball.FlightSeconds - Frame, Ball.FlightSeconds + 2f * Frame);
        float stoppedAt = game.World.Clock.Time;
        Assert.True(ball._isStop);
        Assert.False(player._isCanThrowBall);
        game.RunUntilReady();
        Assert.InRange(game.World.Clock.Time - stoppedAt, PlayerControl.NextBallDelay - Frame, PlayerControl.NextBallDelay + 2f * Frame);
        Assert.NotSame(ball, player._currentBall);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
