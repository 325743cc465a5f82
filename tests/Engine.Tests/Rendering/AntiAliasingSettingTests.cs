using Engine.Rendering;
using Engine.Storage;

namespace Engine.Tests.Rendering;

public class AntiAliasingSettingTests
{
    [Theory]
    // choice stored, renderer the last run recorded, multisampling asked for
    [InlineData(null, null, false)]
    [InlineData("auto", null, false)]
    [InlineData("auto", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("auto", "softpipe", false)]
    [InlineData("auto", "Apple Software Renderer", false)]
    [InlineData("auto", "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData("auto", "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("off", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("4x", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("4x", null, true)]
    [InlineData("sixteen", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    public void TheWindowAsksForMultisamplingByChoiceOrByTheLastRenderer(string? choice, string? renderer, bool expected)
    {
        var preferences = new MemoryPreferenceStore();
        if (choice is not null) preferences.SetString(AntiAliasingSetting.ChoiceKey, choice);
        if (renderer is not null) AntiAliasingSetting.RecordRenderer(preferences, renderer);
        Assert.Equal(expected, AntiAliasingSetting.WantsMultisampling(preferences));
    }

    [Fact]
    public void AutoFollowsTheRendererOfTheRunBeforeAndTheChoiceRoundTrips()
    {
        var preferences = new MemoryPreferenceStore();
        Assert.Equal(AntiAliasing.Auto, AntiAliasingSetting.Read(preferences));
        // First run on a GPU: still off, since nothing was known when its window opened; the next start turns it on.
        Assert.False(AntiAliasingSetting.WantsMultisampling(preferences));
        AntiAliasingSetting.RecordRenderer(preferences, "AMD Radeon RX 6600");
        Assert.True(AntiAliasingSetting.WantsMultisampling(preferences));
        // Moved to a machine drawing in software: off again from the start after.
        AntiAliasingSetting.RecordRenderer(preferences, "llvmpipe (LLVM 17.0.6, 256 bits)");
        Assert.False(AntiAliasingSetting.WantsMultisampling(preferences));

        foreach (var choice in new[] { AntiAliasing.Off, AntiAliasing.Msaa4x, AntiAliasing.Auto })
        {
            AntiAliasingSetting.Write(preferences, choice);
            Assert.Equal(choice, AntiAliasingSetting.Read(preferences));
        }
    }
}
