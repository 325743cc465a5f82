using Engine;
using Game.Core;
using Game.Autoplay;
using Game.Platform;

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
            Assert.Null(MyLib.SoundManager.I);
            host.StepFrame();
        }
        for (int i = 0; i < 60; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(360, haptics.PlayedCount);
    }
}
