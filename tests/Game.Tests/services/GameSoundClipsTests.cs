using MyLib;

namespace Game.Tests.Services;

public class GameSoundClipsTests
{
    public static TheoryData<CategorySound> Categories()
    {
        var data = new TheoryData<CategorySound>();
        foreach (var c in Enum.GetValues<CategorySound>()) data.Add(c);
        return data;
    }

    private static bool IsMusic(CategorySound c) => c is CategorySound.MX_Game2 or CategorySound.Mx_Game3;

    [Theory]
    [MemberData(nameof(Categories))]
    public void EveryCategoryHasAnAudibleCleanClipOfFittingLength(CategorySound category)
    {
        var clip = GameSoundClips.For(category);
        var samples = clip.Samples;

        Assert.Equal(category.ToString(), clip.Name);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 1f);
        if (IsMusic(category)) Assert.InRange(clip.Length, 6f, 12f);
        else Assert.InRange(clip.Length, 0.03f, 1.6f);
        // Starts and ends near silence, so it neither clicks in nor cuts off.
        Assert.True(MathF.Abs(samples[0]) < 0.05f, "starts near silence");
        if (!IsMusic(category)) Assert.True(MathF.Abs(samples[^1]) < 0.05f, "ends near silence");
    }

    [Fact]
    public void TheShippedSoundTableHasOneValidatedRowPerCategory()
    {
        var data = GameSoundClips.CreateSoundData();
        Assert.Equal(Enum.GetValues<CategorySound>(), data.SoundObjects.Select(r => r.type));
        Assert.All(data.SoundObjects, r => Assert.Equal(r.type.ToString(), r.name));
        Assert.Equal(data.SoundObjects.Count, data.SoundObjects.Select(r => r.audioClip).Distinct().Count());
    }

    [Fact]
    public void ValidationLabelsRowsWithTheirCategory()
    {
        var data = new SoundData();
        data.SoundObjects.Add(new SoundObject { name = "typed by hand", type = CategorySound.Fx_GlassBreak });
        data.OnValidate();
        Assert.Equal("Fx_GlassBreak", data.SoundObjects[0].name);
    }
}
