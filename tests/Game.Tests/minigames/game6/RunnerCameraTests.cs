using System.Numerics;
using Game6;


namespace Game.Tests.Minigames.Game6;

/// <summary>The camera rig: it keeps its start offset behind the runner, lands on the fight view for good, and a punch
/// jolts only its lens, which comes back to rest.</summary>
public class RunnerCameraTests
{
    [Fact]
    public void TheCameraFollowsAtItsStartOffsetAndStaysOnTheFightViewOnceThere()
    {
        using var game = new RunnerTestWorld();
        game.StartPlay();
        var camera = global::Game6.CameraControl.I!;
        var offset = camera._offset;
        Assert.Equal(RunnerTuning.CameraOffset.Z, offset.Z, 3);
        game.Run(2f);
        var lag = camera.Transform.Position - (game.Player.Transform.Position + offset);
        Assert.True(lag.Length() < 1.5f, $"the camera trails by {lag.Length()}");

        game.JumpToCheckPoint();
        game.RunUntil(() => game.Fighting._isActive, "the fight starts", 10f);
        var view = camera._posCamFight!.Position;
        Assert.True(Vector3.Distance(view, camera.Transform.Position) < 1e-3f, "the camera has arrived at the fight view");
        game.Run(1f);
        Assert.True(Vector3.Distance(view, camera.Transform.Position) < 1e-3f, "the camera no longer follows");
    }

    [Fact]
    public void APunchShakesTheLensAndItReturnsToRest()
    {
        using var game = new RunnerTestWorld();
        game.StartFight();
        var lens = global::Game6.CameraControl.I!._lens!;
        game.Input.Press(new Vector2(270f, 700f));
        game.Host.StepFrame();
        game.Host.StepFrames(3);
        Assert.NotEqual(Vector3.Zero, lens.LocalPosition);
        game.Input.Release();
        // The jolt lasts 0.18 s, and the boss's first punch is still 0.2 s away.
        game.Run(0.22f);
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
    }
}
