using System.Numerics;
using Engine;

namespace Game.Tests.Minigames.Game1;

/// <summary>The follow camera: it closes speed × frame time of the gap to its offset each frame (all of it when that
/// share reaches one) and, after a win, comes one unit lower and looks at the player.</summary>
public class CamfollowTests
{
    [Theory]
    [InlineData(3f)]
    [InlineData(30f)]
    [InlineData(600f)]
    public void EachFrameClosesSpeedTimesFrameTimeOfTheGapClampedToAll(float speed)
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var camera = game.World.FindFirst<camfollow>()!;
        camera.speed = speed;
        Vector3 target = game.Player.Transform.Position + camera.offset;
        camera.Transform.Position = target + new Vector3(2f, -1f, 6f);
        game.Host.StepFrame();
        float k = Math.Clamp(speed * game.Host.FrameTime, 0f, 1f);
        Vector3 expected = target + new Vector3(2f, -1f, 6f) * (1f - k);
        Assert.Equal(expected.X, camera.Transform.Position.X, 1e-3f);
        Assert.Equal(expected.Y, camera.Transform.Position.Y, 1e-3f);
        Assert.Equal(expected.Z, camera.Transform.Position.Z, 1e-3f);
    }

    [Fact]
    public void AfterAWinTheCameraComesOneUnitLowerAndLooksAtThePlayer()
    {
        using var game = new RedLightTestWorld();
        game.StartPlay();
        var camera = game.World.FindFirst<camfollow>()!;
        Vector3 offset = camera.offset;
        Assert.True(offset.Z < 0f && offset.Y > 0f, "the camera starts behind and above the player");
        game.Doll.mytimer = 60f;
        game.Hold();
        game.RunUntil(() => game.Player.win, "the finish line");
        game.Release();
        Assert.Equal(offset - Vector3.UnitY, camera.offset);
        game.Host.Advance(2f);
        var toPlayer = Vector3.Normalize(game.Player.Transform.Position + Vector3.UnitY - camera.Transform.Position);
        Assert.True(Vector3.Dot(camera.Transform.Forward, toPlayer) > 0.9999f, "the camera looks at the player");
    }
}
