using System.Numerics;

namespace Game.Tests.Minigames.Game6;

/// <summary>Steering comes back from a clean state: a finger lifted while steering was off leaves no drift behind.</summary>
public class SteeringAfterKnockBackTests
{
    [Fact]
    public void AFingerLiftedDuringTheKnockBackLeavesTheRunnerWhereItIs()
    {
        using var game = new RunnerTestWorld();
        game.DragRightInPlace();
        Assert.True(game.Player.Transform.Position.X > 0f, "the drag steers");

        game.Player.KnockBack(game.Player.Transform.Position + new Vector3(0f, 0f, 1f));
        game.Host.StepFrame();
        game.Input.Release();
        game.Game.RunUntil(() => game.Movement._isActive, "steering back after the knock-back", 2f);
        float x = game.Player.Transform.Position.X;
        game.Run(1f);
        Assert.Equal(x, game.Player.Transform.Position.X, 4);
    }
}
