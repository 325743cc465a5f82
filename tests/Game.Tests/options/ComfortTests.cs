/*
 * Checks that the comfort options act on the effects themselves: how far the camera strays from
 * rest during a shake, and how opaque a warning image is. The worlds are made without loading a
 * game, and each test adds only the object it needs. Options are changed through PlayerOptions,
 * both before an effect exists and while it is showing.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Options;

/// <summary>The comfort options: camera shake full, reduced to half its reach, or off; warning flashes dimmed, at once.</summary>
public class ComfortTests
{
    /// <summary>
    /// The reach expected of a full shake on each axis; the limits below scale it by the chosen
    /// level.
    /// </summary>
    private static readonly Vector3 s_strength = new(0.35f, 0.35f, 0.1f);

    [Theory]
    [InlineData(100, 1f)]
    [InlineData(50, 0.5f)]
    [InlineData(0, 0f)]
    public void TheShakeReachesOnlyAsFarAsTheChosenLevel(int level, float reach)
    {
        using var game = new GameTestWorld(load: false);
        game.World.Services.Require<PlayerOptions>().Set(OptionSettings.CameraShake, level);
        var camera = game.World.SpawnAlone(new CameraManager());
        var rest = camera.Transform.Position;

        camera.ShakeCamera(0.5f);
        Assert.Equal(level > 0, camera.IsShaking);
        // Collects the largest offset seen on each axis separately, over 30 frames.
        var widest = Vector3.Zero;
        for (int i = 0; i < 30; i++)
        {
            game.Host.StepFrame();
            widest = Vector3.Max(widest, Vector3.Abs(camera.Transform.Position - rest));
        }

        // At level 50 the limit is 0.175, 0.175 and 0.05, plus a sliver for float rounding.
        var limit = s_strength * reach + new Vector3(1e-4f);
        Assert.True(widest.X <= limit.X && widest.Y <= limit.Y && widest.Z <= limit.Z, $"{widest} within {limit}");
        // Reaching past half of the full strength shows that the reduced level really holds the camera back.
        if (level == 100) Assert.True(widest.X > s_strength.X * 0.5f || widest.Y > s_strength.Y * 0.5f, $"the full shake reaches {widest}");
        if (level == 0) Assert.Equal(Vector3.Zero, widest);
    }

    [Fact]
    public void AWarningFlashDimsAtOnceWhenFlashesAreReducedAndComesBackWhenFull()
    {
        using var game = new GameTestWorld(load: false);
        var options = game.World.Services.Require<PlayerOptions>();
        var obj = new SceneObject("Warning");
        var image = obj.AddComponent(new Image { Color = Palette.HudAlarm.WithAlpha(0.8f) });
        obj.AddComponent(new FlashComfort());
        game.World.Spawn(obj);
        Assert.Equal(0.8f, image.Color.A, 4);

        options.Set(OptionSettings.ScreenFlashes, 40);
        // 40 percent of the image's own alpha: 0.8 x 0.4 = 0.32, with no frame stepped in between.
        Assert.Equal(0.32f, image.Color.A, 4);
        options.Set(OptionSettings.ScreenFlashes, 100);
        // Getting 0.8 back shows that the dimming starts from the authored alpha and does not
        // build up on the dimmed one.
        Assert.Equal(0.8f, image.Color.A, 4);
    }

    [Fact]
    public void AFlashBuiltWhileFlashesAreReducedStartsDimmed()
    {
        using var game = new GameTestWorld(load: false);
        game.World.Services.Require<PlayerOptions>().Set(OptionSettings.ScreenFlashes, 40);
        var obj = new SceneObject("Warning");
        var image = obj.AddComponent(new Image { Color = Palette.HudAlarm.WithAlpha(0.75f) });
        obj.AddComponent(new FlashComfort());
        game.World.Spawn(obj);
        // 0.75 x 0.4 = 0.3, although no change of the option happened after the flash was built.
        Assert.Equal(0.3f, image.Color.A, 4);
    }
}
