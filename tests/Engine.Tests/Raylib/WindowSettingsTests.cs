using Engine.Raylib;
using Engine.Storage;

namespace Engine.Tests.Raylib;

public class WindowSettingsTests
{
    [Fact]
    public void ASavedSizeAndModeComeBackAndAFreshStoreGivesThePortraitDefault()
    {
        var preferences = new MemoryPreferenceStore();
        Assert.Equal(new WindowSettings(540, 960, false), WindowSettings.Load(preferences));

        new WindowSettings(720, 1280, true).Save(preferences);
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(preferences));
    }

    [Theory]
    // Fits the monitor: kept as it is.
    [InlineData(720, 1280, 1920, 1080 * 2, 720, 1280)]
    // Unknown monitor (before the window opens): kept.
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    // Taller than 90% of a 768 monitor: shrinks to 691 high, keeping its shape.
    [InlineData(540, 960, 1366, 768, 388, 691)]
    // Odd stored values fall back to the default before fitting.
    [InlineData(-5, 960, 0, 0, 540, 960)]
    [InlineData(100, 100, 0, 0, 540, 960)]
    [InlineData(540, 100000, 0, 0, 540, 960)]
    public void AStoredSizeIsCheckedAgainstTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        var fit = new WindowSettings(width, height, true).FitTo(monitorWidth, monitorHeight);
        Assert.Equal(new WindowSettings(fitWidth, fitHeight, true), fit);
    }
}
