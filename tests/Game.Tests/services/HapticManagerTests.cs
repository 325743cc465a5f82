/*
 * Tests that HapticManager consults the saved setting on each call before it passes a preset to
 * the registered IHaptics service, and that LocalHaptics keeps a short record of what it played.
 */
using Engine;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Services;

public class HapticManagerTests
{
    [Fact]
    public void HapticsFollowTheSettingAtEveryCall()
    {
        GameStatics.ResetForNewRun();
        var world = new World();
        var haptics = new LocalHaptics();
        world.Services.Register<IHaptics>(haptics);
        var data = new SceneObject("Data");
        var store = data.AddComponent(new DataManager());
        world.Spawn(data);
        var obj = new SceneObject("Haptics");
        var manager = obj.AddComponent(new HapticManager());
        world.Spawn(obj);

        manager.PlayHaptic(HapticTypes.Success);
        store.GameData.IsHapic = false;
        manager.PlayHaptic(HapticTypes.Failure);
        // The event alone does not switch haptics back on. IsHapic is still false, so Warning is
        // dropped, and only Success and LightImpact are recorded.
        EventManager.ChangeHaptic(true);
        manager.PlayHaptic(HapticTypes.Warning);
        store.GameData.IsHapic = true;
        manager.PlayHaptic(HapticTypes.LightImpact);

        Assert.Equal(["Success", "LightImpact"], ((IHapticLog)haptics).Recent);
    }

    [Fact]
    public void TheRecordingKeepsTheMostRecentPresets()
    {
        var haptics = new LocalHaptics();
        // The total counts all 20 plays, but the record keeps the last 8, newest at the end. The
        // final play is 19 % 10 = 9, the preset named None.
        for (int i = 0; i < 20; i++) haptics.Play((HapticTypes)(i % 10));
        Assert.Equal(20, haptics.PlayedCount);
        Assert.Equal(8, haptics.Recent.Count);
        Assert.Equal("None", haptics.Recent[^1]);
    }
}
