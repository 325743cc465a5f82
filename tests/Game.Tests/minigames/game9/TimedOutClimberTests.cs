using Engine;

namespace Game.Tests.Minigames.Game9;

/// <summary>After the round is decided the climber never leaves the view by itself: standing at a time-out it stops at
/// the sky's edge, and a fallen figure is hidden once it reaches the dead zone instead of falling for ever.</summary>
public class TimedOutClimberTests
{
    [Fact]
    public void ATimeOutWhileStandingStopsTheClimberAtTheEdgeOfTheSky()
    {
        using var game = new CloudTestWorld();
        game.StartPlay();
        var start = game.Player.LastCloud!;
        start._speed = 2f;
        start._dir = System.Numerics.Vector3.UnitX;
        game.Control._timeLeft = 0.05f;
        var player = game.Player;
        game.RunUntil(() => GameMaster.I!.TypeStateGame == TypeStateGame.GameOver, "the time-out", 2f);
        // The cloud reaches the edge about three seconds later and sails on; the climber stays in the sky.
        float farthest = 0f;
        for (int frame = 0; frame < 5 * 60; frame++)
        {
            game.Step();
            farthest = MathF.Max(farthest, MathF.Abs(player.Transform.Position.X));
        }
        Assert.True(start.Transform.Position.X > player._edgeX + 1f, "the cloud went on past the edge");
        Assert.InRange(farthest, player._edgeX - 0.5f, player._edgeX + 0.2f);
    }

    [Fact]
    public void AFallenFigureIsHiddenAtTheDeadZoneWithNothingOfItFallingOn()
    {
        using var game = new CloudTestWorld();
        game.StartPlay();
        game.Park(1, 30f);
        game.PressSpace();
        game.RunUntil(() => game.Player.IsFalling, "the miss", 2f);
        var figure = game.Player._ragdoll!;
        game.RunUntil(() => !figure.SceneObject.ActiveSelf, "the figure hidden at the dead zone", 7f);
        game.RunFor(3f);
        foreach (var limb in figure.Bodies)
            Assert.True(limb.Transform.Position.Y > global::Game9.CloudTuning.DeadZoneY - 10f, "a limb fell on below the dead zone");
    }
}
