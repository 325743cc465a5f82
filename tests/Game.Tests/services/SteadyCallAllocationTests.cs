/*
 * Checks that repeated per-frame work settles to zero allocation. Each test resets the game's
 * statics, spawns a small world, wraps it in a HeadlessHost and passes a local Frame function to
 * SteadyAllocation.Of, which must report 0 once the warm-up is over. Setup stays outside Frame, so
 * that only the repeated calls and the host's own step are measured.
 */
using Engine;
using Engine.Tests.Support;
using Game.Autoplay;
using Game.Core;
using Game.Platform;
using Game.Services.Effects;

namespace Game.Tests.Services;

public class SteadyCallAllocationTests
{
    [Fact]
    public void HapticsEveryFrameAnAbsentServiceAskedForAndTheAutoPlayDriverAllocateNothing()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var haptics = new LocalHaptics();
        world.Services.Register<IHaptics>(haptics);
        var data = new SceneObject("Data");
        data.AddComponent(new DataManager());
        world.Spawn(data);
        var obj = new SceneObject("Haptics");
        obj.AddComponent(new HapticManager());
        world.Spawn(obj);
        var driver = new SceneObject("AutoPlay");
        driver.AddComponent(new AutoPlayDriver());
        world.Spawn(driver);
        var host = new HeadlessHost(world);
        HapticTypes[] kinds = [HapticTypes.Warning, HapticTypes.LightImpact, HapticTypes.Success];
        void Frame(int i)
        {
            HapticManager.I!.PlayHaptic(kinds[i % kinds.Length]);
            // Looked up inside the frame, so that asking for a service that is not there is
            // measured as well.
            Assert.Null(MyLib.SoundManager.I);
            host.StepFrame();
        }
        Assert.Equal(0, SteadyAllocation.Of(Frame, warmUpFrames: 60, measuredFrames: 150));
        // Frame plays one haptic per call, and 360 is 60 + 2 × 150. Changing either frame number,
        // or how often the helper runs Frame, changes this figure too.
        Assert.Equal(360, haptics.PlayedCount);
    }

    [Fact]
    public void PlayingAndHidingPooledEffectsAndTheSceneBehavioursAllocateNothing()
    {
        GameStatics.ResetForNewRun();
        var world = new World(seed: 4);
        var effects = new SceneObject("EffectManager");
        var manager = effects.AddComponent(new EffectManager { m_IsNeedDestroy = true, _effects = EffectRows.Standard() });
        world.Spawn(effects);
        world.Spawn(new SceneObject("Camera")).AddComponent(new Engine.Rendering.Camera());
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new System.Numerics.Vector3(0f, 0f, 8f);
        sign.AddComponent(new Engine.Rendering.MeshRenderer(Engine.Rendering.Mesh.Cube, Engine.Rendering.Material.Lit(Color.White)));
        sign.AddComponent(new VisibleRenderEvent());
        sign.AddComponent(new AutoRotate());
        world.Spawn(sign);
        var rider = new SceneObject("Rider");
        rider.AddComponent(new FollowTransformY { _target = sign.Transform });
        world.Spawn(rider);
        var host = new HeadlessHost(world);
        TypeEffect[] kinds = [TypeEffect.Eff_Blood, TypeEffect.Eff_Dust, TypeEffect.Eff_Glass_Shatter, TypeEffect.Eff_Collect_Coin];
        // The index i + k walks through the kinds: frame 0 plays kinds 0, 1, 2 and frame 1 plays
        // 1, 2, 3, 0, so all four pools are used within two frames.
        void Frame(int i)
        {
            // Three or four effects a frame, each gone again a tenth of a second later: about 200 a second (the small
            // pools grow to fit in the warm-up).
            for (int k = 0; k < 3 + i % 2; k++) manager.PlayEffect(kinds[(i + k) % kinds.Length], new System.Numerics.Vector3(k, 0f, i % 10), 0.1f);
            host.StepFrame();
        }
        Assert.Equal(0, SteadyAllocation.Of(Frame, warmUpFrames: 120, measuredFrames: 150));
    }
}
